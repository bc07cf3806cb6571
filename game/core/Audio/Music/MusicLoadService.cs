using System.Globalization;
using EduTumbli.GameCore.Content;
using Galvor.Core.Asyncs;
using Galvor.Scenarios.Music;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.MetaGame.Audio.Music;

/// <summary>
/// Finds a track's clip by name among the clips the scene holds. A track the scene does not hold
/// is looked for once at its content address ("Music/{0}") and kept; a track that is not there
/// yet gives none (said once in the log) and the music stays silent. Nothing is ever released.
/// </summary>
public sealed class MusicLoadService : Behaviour, IMusicClipLoader
{
    public const string DefaultPattern = AddressableMusicClipLoader.DefaultPathPattern;

    private readonly List<AudioClip> _clips = [];
    private readonly Dictionary<string, Promise<AudioClip?>> _fetched = new(StringComparer.Ordinal);
    private ClipLoader? _clipLoader;

    public List<AudioClip> Clips => _clips;

    public string Pattern { get; set; } = DefaultPattern;

    [Inject]
    public void Inject([Inject(Optional = true)] ClipLoader? clipLoader) => _clipLoader = clipLoader;

    public Promise<AudioClip?> Load(string trackId)
    {
        if (_clips.Find(c => c.Name == trackId) is { } held)
        {
            return Done(held);
        }

        if (_clipLoader is null || string.IsNullOrEmpty(trackId))
        {
            return Done(null);
        }

        if (!_fetched.TryGetValue(trackId, out var fetch))
        {
            var source = new PromiseCompletionSource<AudioClip?>();
            _clipLoader.Load(string.Format(CultureInfo.InvariantCulture, Pattern, trackId), source.SetResult);
            fetch = source.promise;
            _fetched.Add(trackId, fetch);
        }

        return fetch;
    }

    /// <summary>Does nothing: the clips belong to the scene.</summary>
    public void UnloadAll()
    {
    }

    private static Promise<AudioClip?> Done(AudioClip? clip)
    {
        var source = new PromiseCompletionSource<AudioClip?>();
        source.SetResult(clip);
        return source.promise;
    }
}
