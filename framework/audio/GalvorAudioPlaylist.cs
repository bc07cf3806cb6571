using Galvor.Core.Collections;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;

namespace Galvor.Audio;

/// <summary>
/// Plays its sound settings one after another on the audio source of its object, for ever, in one
/// order (shuffled once per <see cref="Play"/> when asked), outside the channels of <see cref="GalvorAudio"/>.
/// </summary>
public sealed class GalvorAudioPlaylist : Behaviour, IUpdate
{
    private AudioConfig[] _audioConfigs = [];
    private bool _playOnStart;
    private bool _shuffle;
    private AudioSource? _audioSource;
    private Queue<AudioConfig>? _playlist;

    public AudioConfig[] AudioConfigs
    {
        get => _audioConfigs;
        set => _audioConfigs = value ?? [];
    }

    public bool PlayOnStart
    {
        get => _playOnStart;
        set => _playOnStart = value;
    }

    public bool Shuffle
    {
        get => _shuffle;
        set => _shuffle = value;
    }

    /// <summary>Starts the list again from its first entry (in a new order when shuffled).</summary>
    public void Play()
    {
        var order = (AudioConfig[])_audioConfigs.Clone();
        if (_shuffle)
        {
            order.Shuffle();
        }

        _playlist = new Queue<AudioConfig>(order);
    }

    public void Stop()
    {
        _audioSource?.Stop();
        _playlist = null;
    }

    void IUpdate.OnUpdate()
    {
        if (_audioSource is null || _audioSource.IsPlaying || _playlist is not { Count: > 0 } playlist)
        {
            return;
        }

        var config = playlist.Dequeue();
        playlist.Enqueue(config);
        new AudioInfo(config).SetupAudioSource(_audioSource, null);
        _audioSource.Loop = false;
        _audioSource.Play();
    }

    protected override void OnCreated() => _audioSource = OwnSource.Take(this);

    protected override void OnStart()
    {
        if (_playOnStart)
        {
            Play();
        }
    }
}
