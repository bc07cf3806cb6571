using Tumbli.Engine.Core;

namespace Tumbli.Engine.Audio;

/// <summary>
/// The mixer: a "Master" group feeding the groups "Music", "Voice", "Fx" and "UI". Each group's level
/// is an exposed parameter of the same name, set in decibels with <see cref="SetFloat"/>; a level at
/// or below <see cref="SilentDecibels"/> is silence. A source's loudness is its volume times the
/// linear level of its output group and of the groups above it.
/// </summary>
public sealed class AudioMixer
{
    public const string MasterGroupName = "Master";
    public const string MusicGroupName = "Music";
    public const string VoiceGroupName = "Voice";
    public const string FxGroupName = "Fx";
    public const string UIGroupName = "UI";

    /// <summary>The level read as silence; lower values are raised to it.</summary>
    public const float SilentDecibels = -80f;

    /// <summary>The loudest level a parameter may take; higher values are lowered to it.</summary>
    public const float MaxDecibels = 20f;

    private readonly Dictionary<string, AudioMixerGroup> _exposed = new(StringComparer.Ordinal);
    private readonly AudioMixerGroup[] _groups;

    public AudioMixer(string name = "AudioMixer")
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Master = new AudioMixerGroup(this, MasterGroupName, null);
        Music = new AudioMixerGroup(this, MusicGroupName, Master);
        Voice = new AudioMixerGroup(this, VoiceGroupName, Master);
        Fx = new AudioMixerGroup(this, FxGroupName, Master);
        UI = new AudioMixerGroup(this, UIGroupName, Master);
        _groups = [Master, Music, Voice, Fx, UI];
        foreach (var group in _groups)
        {
            _exposed.Add(group.Name, group);
        }
    }

    public string Name { get; }

    public AudioMixerGroup Master { get; }

    public AudioMixerGroup Music { get; }

    public AudioMixerGroup Voice { get; }

    public AudioMixerGroup Fx { get; }

    public AudioMixerGroup UI { get; }

    /// <summary>Every group, master first.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>The group of that exact name, or none.</summary>
    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var group in _groups)
        {
            if (string.Equals(group.Name, name, StringComparison.Ordinal))
            {
                return group;
            }
        }

        return null;
    }

    /// <summary>
    /// Sets an exposed parameter in decibels, kept between <see cref="SilentDecibels"/> and
    /// <see cref="MaxDecibels"/>. An unknown name or a value that is not a number is logged as a
    /// warning, changes nothing and gives false.
    /// </summary>
    public bool SetFloat(string name, float decibels)
    {
        if (name is null || !_exposed.TryGetValue(name, out var group))
        {
            Log.Warning($"Audio mixer '{Name}' has no exposed parameter '{name}'.");
            return false;
        }

        if (float.IsNaN(decibels))
        {
            Log.Warning($"Audio mixer '{Name}': parameter '{name}' cannot be set to NaN.");
            return false;
        }

        group.VolumeDecibels = Math.Clamp(decibels, SilentDecibels, MaxDecibels);
        return true;
    }

    /// <summary>The value of an exposed parameter in decibels; false (and 0) for an unknown name.</summary>
    public bool GetFloat(string name, out float decibels)
    {
        if (name is not null && _exposed.TryGetValue(name, out var group))
        {
            decibels = group.VolumeDecibels;
            return true;
        }

        decibels = 0f;
        return false;
    }

    /// <summary>10^(dB / 20), with <see cref="SilentDecibels"/> and below giving exactly 0.</summary>
    public static float DecibelsToLinear(float decibels) =>
        decibels <= SilentDecibels ? 0f : MathF.Pow(10f, decibels / 20f);
}
