using Tumbli.Engine.Audio;

namespace Galvor.Audio;

/// <summary>Settings of the authoring tool that makes <see cref="AudioConfig"/>s from clips; nothing reads it at run time.</summary>
public sealed class AudioCreationConfig
{
    public string defaultName { get; set; } = "";

    public AudioMixerGroup? output { get; set; }

    public string postFix { get; set; } = " Config";

    public float volume { get; set; } = 1f;

    public bool isLoop { get; set; }

    public string ignoreFolder { get; set; } = "";
}
