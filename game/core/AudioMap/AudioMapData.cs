using Tumbli.Engine.Audio;

namespace EduTumbli.GameCore.AudioMap;

/// <summary>One keyed clip of the audio map.</summary>
public sealed class AudioMapData(string id, AudioClip? audio)
{
    public string Id { get; } = id ?? string.Empty;

    public AudioClip? Audio { get; } = audio;
}
