using Tumbli.Engine.Audio;

namespace Galvor.Audio;

/// <summary>A designer's sound setting: a clip with its volume, mixer group and loop flag.</summary>
public sealed class AudioConfig
{
    public AudioClip? clip { get; set; }

    public float volume { get; set; } = 1f;

    /// <summary>The mixer group; none plays outside the mixer, where its volume settings do not reach.</summary>
    public AudioMixerGroup? output { get; set; }

    public bool isLoop { get; set; }
}
