using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Scenarios.Music;

/// <summary>
/// The one music source of the run, on a child "Audio source" of its persistent container. Every
/// change of track is queued as steps (fade out and release, then load and fade in) that run
/// strictly one after another: a step starts on the tick after its predecessor ended. Fades run on
/// unscaled time, so the music changes while the game is frozen.
/// </summary>
public sealed class ScenesMusicService : IScenesMusicService, ITickable
{
    private const string InvalidTrackId = "Invalid track id";

    private readonly ITrackParser _parser;
    private readonly SceneObject _container;
    private readonly AudioMixerGroup? _musicGroup;
    private readonly IMusicClipLoader _loadService;
    private readonly float _fadeDuration;
    private readonly float _defaultVolume;
    private readonly Queue<MusicAsyncAction> _actions = new();
    private AudioSource _audioSource;
    private MusicAsyncAction? _currentAction;
    private string _currentTrack = "";
    private float _currentVolume;

    public ScenesMusicService(ITrackParser parser, SceneObject container, AudioMixerGroup? musicGroup, IMusicClipLoader loadService, float fadeDuration, float defaultVolume)
    {
        ArgumentNullException.ThrowIfNull(parser);
        ArgumentNullException.ThrowIfNull(container);
        ArgumentNullException.ThrowIfNull(loadService);
        _parser = parser;
        _container = container;
        _musicGroup = musicGroup;
        _loadService = loadService;
        _fadeDuration = fadeDuration;
        _defaultVolume = defaultVolume;
        _audioSource = CreateSource();
    }

    public AudioSource AudioSource => _audioSource;

    /// <summary>The last requested track; empty when no music is wanted.</summary>
    public string CurrentTrack => _currentTrack;

    public float CurrentVolume => _currentVolume;

    /// <summary>Steps waiting behind the one that runs.</summary>
    public int QueuedCount => _actions.Count;

    /// <summary>The step that runs now, or none.</summary>
    public MusicAsyncAction? CurrentAction => _currentAction;

    public void Play(string? trackId)
    {
        if (string.IsNullOrEmpty(trackId))
        {
            Log.Info(InvalidTrackId);
            return;
        }

        _parser.ParseTrack(trackId, _defaultVolume, out var track, out var volume);
        if (track == _currentTrack && Approximately(volume, _currentVolume))
        {
            return;
        }

        _currentTrack = track;
        _currentVolume = volume;
        _actions.Enqueue(new StopMusicAsyncAction(_audioSource, _loadService, _fadeDuration));
        _actions.Enqueue(new PlayMusicAsyncAction(_audioSource, _loadService, track, _fadeDuration, volume));
    }

    public void StopIfTrackIsDifferent(string? trackId)
    {
        if (string.IsNullOrEmpty(trackId))
        {
            Log.Info(InvalidTrackId);
            return;
        }

        _parser.ParseTrack(trackId, _defaultVolume, out var track, out _);
        if (track != _currentTrack)
        {
            Stop();
        }
    }

    public void Stop()
    {
        _currentTrack = "";
        _actions.Enqueue(new StopMusicAsyncAction(_audioSource, _loadService, _fadeDuration));
    }

    public void Reload()
    {
        if (EngineObject.IsAlive(_audioSource))
        {
            _audioSource.SceneObject.Destroy();
        }

        _audioSource = CreateSource();
        if (_currentTrack.Length > 0)
        {
            _actions.Enqueue(new PlayMusicAsyncAction(_audioSource, _loadService, _currentTrack, _fadeDuration, _currentVolume));
        }
    }

    public void Tick()
    {
        if (_currentAction is { IsComplete: false })
        {
            return;
        }

        _currentAction = null;
        if (_actions.Count == 0)
        {
            return;
        }

        Run(_actions.Dequeue());
    }

    // Apart from Tick, so that the callback's closure is made per action rather than on every frame.
    private void Run(MusicAsyncAction action)
    {
        _currentAction = action;
        if (!EngineObject.IsAlive(_container))
        {
            action.MarkComplete();
            return;
        }

        // The run's end callback also comes when the step is terminated (its container destroyed).
        _container.GetOrAddComponent<PromiseRunnerComponent>().Promise(action.Invoke, PromiseMode.Single, null, _ => action.MarkComplete());
    }

    private AudioSource CreateSource()
    {
        var sourceObject = _container.Host.CreateObject("Audio source", _container.Transform);
        var source = sourceObject.AddComponent<AudioSource>();
        source.Loop = true;
        source.Output = _musicGroup;
        return source;
    }

    private static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
