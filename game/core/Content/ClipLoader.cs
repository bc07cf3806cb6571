using Galvor.Content;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;

namespace EduTumbli.GameCore.Content;

/// <summary>
/// Loads the clips the game's tuning data names by content address and keeps them for the whole
/// run. An address that holds no clip (a sound still to be authored) is said once in the log and
/// gives none, so the sound stays silent and the game goes on. Loads are started a few a frame:
/// decoding every clip of the start-up at once would hold up the game's first frame.
/// </summary>
public sealed class ClipLoader(ContentLoader contentLoader)
{
    /// <summary>How many loads start in one frame.</summary>
    public const int LoadsPerFrame = 3;

    private readonly ContentLoader _contentLoader = contentLoader ?? throw new ArgumentNullException(nameof(contentLoader));
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Queue<(string Address, Action<AudioClip?> Done)> _waiting = new();
    private bool _scheduled;

    /// <summary>How many loads wait for their frame.</summary>
    public int WaitingCount => _waiting.Count;

    /// <summary>
    /// Calls <paramref name="done"/> with the clip once it is loaded (in a later frame), or with none
    /// at once for an empty address or one that holds nothing.
    /// </summary>
    public void Load(string address, Action<AudioClip?> done)
    {
        if (!TryLoad(address, done) && _reported.Add(address))
        {
            Log.Warning($"No clip at \"{address}\" yet; that sound stays silent.");
        }
    }

    /// <summary>
    /// Loads every address and calls <paramref name="done"/> once with the clips in address order,
    /// after the last has arrived; the addresses that hold nothing are said in one log line.
    /// </summary>
    /// <param name="addresses">The clips' addresses; an empty one gives none.</param>
    /// <param name="done">Called once with every clip, or none where there is none.</param>
    /// <param name="what">What the clips are, for the log line.</param>
    public void LoadAll(IReadOnlyList<string> addresses, Action<AudioClip?[]> done, string what)
    {
        ArgumentNullException.ThrowIfNull(addresses);
        ArgumentNullException.ThrowIfNull(done);
        var clips = new AudioClip?[addresses.Count];
        var pending = addresses.Count + 1;
        var missing = new List<string>();
        for (var i = 0; i < addresses.Count; i++)
        {
            var at = i;
            if (!TryLoad(addresses[i], clip => Arrived(at, clip)) && _reported.Add(addresses[i]))
            {
                missing.Add(addresses[i]);
            }
        }

        if (missing.Count > 0)
        {
            Log.Warning($"No clips yet for {what} at {string.Join(", ", missing.Select(a => $"\"{a}\""))}; those sounds stay silent.");
        }

        Arrived(-1, null);

        void Arrived(int at, AudioClip? clip)
        {
            if (at >= 0)
            {
                clips[at] = clip;
            }

            if (--pending == 0)
            {
                done(clips);
            }
        }
    }

    /// <returns>False when a non-empty address holds nothing (the callback has then had none).</returns>
    private bool TryLoad(string address, Action<AudioClip?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (string.IsNullOrEmpty(address))
        {
            done(null);
            return true;
        }

        if (!_contentLoader.Exists(address))
        {
            done(null);
            return false;
        }

        _waiting.Enqueue((address, done));
        if (!_scheduled)
        {
            _scheduled = true;
            Timeline.Post(TimeLineUpdateMode.Default, StartWaiting);
        }

        return true;
    }

    private void StartWaiting()
    {
        for (var i = 0; i < LoadsPerFrame && _waiting.TryDequeue(out var load); i++)
        {
            var handle = _contentLoader.LoadAssetAsync<AudioClip>(load.Address);
            handle.Completed += _ => load.Done(handle.Result);
        }

        _scheduled = _waiting.Count > 0;
        if (_scheduled)
        {
            Timeline.Post(TimeLineUpdateMode.Default, StartWaiting);
        }
    }
}
