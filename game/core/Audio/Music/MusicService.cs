using Galvor.Core.Asyncs;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.MetaGame.Audio.Music;

/// <summary>
/// A scene's own music: one track at a time on its audio source, changed with fades. Every change
/// is queued and the steps run strictly one after another, so a change of track fades the old one
/// out before the new one fades in, and quick changes play every step in turn.
/// </summary>
public sealed class MusicService : Behaviour, IUpdate
{
    private readonly Queue<MusicAsyncAction> _actions = new();
    private AudioSource? _audioSource;
    private MusicLoadService? _loadService;
    private float _fadeDuration = 1f;
    private MusicAsyncAction? _currentAction;
    private AudioMixer? _mixer;

    /// <summary>The track asked for last; empty after <see cref="Stop"/>.</summary>
    public string CurrentTrack { get; private set; } = string.Empty;

    /// <summary>Where the music plays; a source of the service's own object when none is set.</summary>
    public AudioSource? AudioSource
    {
        get => _audioSource;
        set => _audioSource = value;
    }

    /// <summary>Finds clips by track name; the one on the service's object when none is set.</summary>
    public MusicLoadService? LoadService
    {
        get => _loadService;
        set => _loadService = value;
    }

    public float FadeDuration
    {
        get => _fadeDuration;
        set => _fadeDuration = value;
    }

    public MusicAsyncAction? CurrentAction => _currentAction;

    public int QueuedCount => _actions.Count;

    [Inject]
    public void Inject([Inject(Optional = true)] AudioMixer? mixer) => _mixer = mixer;

    public void Play(string trackId)
    {
        if (trackId == CurrentTrack)
        {
            return;
        }

        CurrentTrack = trackId ?? string.Empty;
        var (source, load) = Parts();
        _actions.Enqueue(new StopMusicAsyncAction(source, load, _fadeDuration));
        _actions.Enqueue(new PlayMusicAsyncAction(source, load, CurrentTrack, _fadeDuration));
    }

    public void Stop()
    {
        CurrentTrack = string.Empty;
        var (source, load) = Parts();
        _actions.Enqueue(new StopMusicAsyncAction(source, load, _fadeDuration));
    }

    void IUpdate.OnUpdate()
    {
        if (_currentAction is { IsComplete: false })
        {
            return;
        }

        _currentAction = null;
        if (_actions.TryDequeue(out var next))
        {
            _currentAction = next;
            SceneObject.Promise(next.Invoke, PromiseMode.Single);
        }
    }

    private (AudioSource Source, MusicLoadService Load) Parts()
    {
        if (_audioSource is null)
        {
            _audioSource = SceneObject.GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
            _audioSource.Loop = true;
        }

        // The settings' music switch works on the mixer's music group.
        _audioSource.Output ??= _mixer?.Music;
        _loadService ??= SceneObject.GetComponent<MusicLoadService>() ?? SceneObject.AddComponent<MusicLoadService>();
        return (_audioSource, _loadService);
    }
}
