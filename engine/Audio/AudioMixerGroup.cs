namespace Tumbli.Engine.Audio;

/// <summary>
/// One output of an <see cref="AudioMixer"/>. A source routed here plays at its own volume times the
/// linear volume of this group and of every group above it, up to "Master".
/// </summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    public AudioMixer Mixer { get; }

    /// <summary>The group this one feeds; none for the master group.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>This group's own level in decibels (0 = unchanged, <see cref="AudioMixer.SilentDecibels"/> = silent).</summary>
    public float VolumeDecibels { get; internal set; }

    /// <summary>The linear factor of this group and all groups above it.</summary>
    public float EffectiveVolume
    {
        get
        {
            var volume = 1f;
            for (var group = this; group is not null; group = group.Parent)
            {
                volume *= AudioMixer.DecibelsToLinear(group.VolumeDecibels);
            }

            return volume;
        }
    }

    public override string ToString() => $"{Mixer.Name}/{Name}";
}
