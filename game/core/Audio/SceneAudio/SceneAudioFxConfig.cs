namespace EduTumbli.MetaGame.Audio.SceneAudio;

/// <summary>The named sound effects of one scene.</summary>
public sealed class SceneAudioFxConfig
{
    private readonly List<SceneAudio> _audios = [];

    public List<SceneAudio> Audios => _audios;

    /// <summary>The clip settings of the first entry of exactly that name; none when there is none.</summary>
    public Galvor.Audio.AudioInfo? GetAudioInfo(string name) => _audios.Find(a => a.Name == name)?.AudioInfo;
}
