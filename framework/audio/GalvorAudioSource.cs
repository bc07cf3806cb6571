using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;

namespace Galvor.Audio;

/// <summary>Plays one sound setting on the audio source of its object, outside the channels of <see cref="GalvorAudio"/>.</summary>
public sealed class GalvorAudioSource : Behaviour
{
    private AudioConfig? _audioConfig;
    private bool _playOnStart;
    private AudioInfo? _audioInfo;
    private AudioSource? _audioSource;

    public AudioConfig? audioConfig
    {
        get => _audioConfig;
        set => _audioConfig = value;
    }

    public bool PlayOnStart
    {
        get => _playOnStart;
        set => _playOnStart = value;
    }

    public AudioSource? Source => _audioSource;

    /// <summary>Sets the source up from the setting (its group or none, so a setting without one is outside the mixer) and plays it.</summary>
    public void Play()
    {
        if (Prepare() is not { } source)
        {
            return;
        }

        _audioInfo!.SetupAudioSource(source, null);
        source.Play();
    }

    /// <summary>Plays the setting's clip once over what the source plays; the source's own clip, loop and group stay.</summary>
    public void PlayOneShot()
    {
        if (Prepare() is { } source)
        {
            _audioInfo!.ApplyShot(source);
        }
    }

    public void Stop() => _audioSource?.Stop();

    protected override void OnCreated() => _audioSource ??= OwnSource.Take(this);

    protected override void OnStart()
    {
        if (_playOnStart)
        {
            Play();
        }
    }

    private AudioSource? Prepare()
    {
        // A trigger on the same object may ask before this component's own creation step ran.
        _audioSource ??= GetComponent<AudioSource>();
        if (_audioSource is null || _audioConfig is null)
        {
            _audioInfo = null;
            return null;
        }

        _audioInfo = new AudioInfo(_audioConfig);
        return _audioSource;
    }
}
