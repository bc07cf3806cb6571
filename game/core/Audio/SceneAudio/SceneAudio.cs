using Galvor.Audio;

namespace EduTumbli.MetaGame.Audio.SceneAudio;

/// <summary>A named sound effect of a scene with its clip settings.</summary>
[Serializable]
public sealed class SceneAudio(string name, AudioInfo audioInfo)
{
    public string Name { get; } = name ?? string.Empty;

    public AudioInfo AudioInfo { get; } = audioInfo ?? new AudioInfo();
}
