using Galvor.Content;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Director;

namespace EduTumbli.Theatre;

/// <summary>
/// The voice of a play: its audio track's clips name voice lines by address; the lines are loaded
/// before the play runs and played through the play's audio source, held while the timeline holds.
/// </summary>
public sealed class TheatreVoice : Behaviour, IDirectorAudioTarget
{
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly List<string> _played = [];

    public AudioSource? Source { get; set; }

    /// <summary>The addresses of the lines the play speaks.</summary>
    public IReadOnlyList<string> Lines { get; set; } = [];

    /// <summary>The lines started, in order.</summary>
    public IReadOnlyList<string> Played => _played;

    /// <summary>Loads every line; ends when all have loaded or failed (a failed line is left silent, the loader has said why).</summary>
    public async Promise LoadAsync()
    {
        if (ContentLoader.Of(Host) is not { } loader)
        {
            return;
        }

        // Owned by the scene: let go when the play is left.
        var handles = Lines.Distinct(StringComparer.Ordinal).Select(a => (Address: a, Handle: loader.LoadAssetAsync<AudioClip>(a, SceneObject.Scene))).ToList();
        foreach (var (address, handle) in handles)
        {
            await handle.ToPromise();
            if (handle.Result is { } clip)
            {
                _clips[address] = clip;
            }
        }
    }

    void IDirectorAudioTarget.Play(object clip, double offset, float volume)
    {
        if (clip is string address)
        {
            _played.Add(address);
            if (_clips.TryGetValue(address, out var loaded) && Source is IDirectorAudioTarget source)
            {
                source.Play(loaded, offset, volume);
            }
        }
    }

    void IDirectorAudioTarget.Pause() => (Source as IDirectorAudioTarget)?.Pause();

    void IDirectorAudioTarget.Resume() => (Source as IDirectorAudioTarget)?.Resume();

    void IDirectorAudioTarget.Stop() => (Source as IDirectorAudioTarget)?.Stop();
}
