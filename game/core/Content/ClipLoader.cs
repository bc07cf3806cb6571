using Galvor.Content;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;

namespace EduTumbli.GameCore.Content;

/// <summary>
/// Loads the clips the game's tuning data names by content address and keeps them for the whole
/// run. An address that holds no clip (a sound still to be authored) is said once in the log and
/// gives none, so the sound stays silent and the game goes on.
/// </summary>
public sealed class ClipLoader(ContentLoader contentLoader)
{
    private readonly ContentLoader _contentLoader = contentLoader ?? throw new ArgumentNullException(nameof(contentLoader));
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    /// <summary>
    /// Calls <paramref name="done"/> with the clip once it is loaded (in a later frame), or with none
    /// at once for an empty address or one that holds nothing.
    /// </summary>
    public void Load(string address, Action<AudioClip?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (string.IsNullOrEmpty(address))
        {
            done(null);
            return;
        }

        if (!_contentLoader.Exists(address))
        {
            if (_reported.Add(address))
            {
                Log.Warning($"No clip at \"{address}\" yet; that sound stays silent.");
            }

            done(null);
            return;
        }

        var handle = _contentLoader.LoadAssetAsync<AudioClip>(address);
        handle.Completed += _ => done(handle.Result);
    }

    /// <summary>Loads every address and calls <paramref name="done"/> once with the clips in address order, after the last has arrived.</summary>
    public void LoadAll(IReadOnlyList<string> addresses, Action<AudioClip?[]> done)
    {
        ArgumentNullException.ThrowIfNull(addresses);
        ArgumentNullException.ThrowIfNull(done);
        var clips = new AudioClip?[addresses.Count];
        var pending = addresses.Count + 1;
        for (var i = 0; i < addresses.Count; i++)
        {
            var at = i;
            Load(addresses[i], clip =>
            {
                clips[at] = clip;
                Arrived();
            });
        }

        Arrived();

        void Arrived()
        {
            if (--pending == 0)
            {
                done(clips);
            }
        }
    }
}
