using Tumbli.Engine.Audio;

namespace Galvor.Audio;

/// <summary>One sound request: a clip, its volume (1 by default), its mixer group (or the player's default) and whether it loops.</summary>
[Serializable]
public sealed class AudioInfo
{
    private readonly AudioClip? _clip;
    private readonly float _volume = 1f;
    private readonly AudioMixerGroup? _output;
    private readonly bool _isLoop;

    public AudioInfo()
    {
    }

    public AudioInfo(AudioConfig audioConfig)
    {
        ArgumentNullException.ThrowIfNull(audioConfig);
        _clip = audioConfig.clip;
        _volume = audioConfig.volume;
        _output = audioConfig.output;
        _isLoop = audioConfig.isLoop;
    }

    public AudioInfo(AudioClip? clip, float volume = 1f, AudioMixerGroup? output = null, bool isLoop = false)
    {
        _clip = clip;
        _volume = volume;
        _output = output;
        _isLoop = isLoop;
    }

    public AudioClip? clip => _clip;

    public float Volume => _volume;

    public AudioMixerGroup? Output => _output;

    public bool IsLoop => _isLoop;

    public AudioMixerGroup? GetOutput(AudioMixerGroup? defaultOutput) => _output ?? defaultOutput;

    public void SetupAudioSource(AudioSource source, AudioMixerGroup? defaultOutput)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.Volume = _volume;
        source.Loop = _isLoop;
        source.Clip = _clip;
        source.Output = GetOutput(defaultOutput);
    }

    /// <summary>The set-up of a plain clip: volume 1, no loop, the given group or else the default one.</summary>
    public static void SetupAudioSource(AudioSource source, AudioClip? clip, AudioMixerGroup? output, AudioMixerGroup? defaultOutput)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.Volume = 1f;
        source.Loop = false;
        source.Clip = clip;
        source.Output = output ?? defaultOutput;
    }

    /// <summary>Plays the clip once over whatever the source plays, at this volume.</summary>
    public void ApplyShot(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.PlayOneShot(_clip, _volume);
    }

    /// <summary>Whether both name the same clip on the same group.</summary>
    public bool IsEqual(AudioInfo? other) =>
        other is not null && ReferenceEquals(_clip, other._clip) && ReferenceEquals(_output, other._output);
}
