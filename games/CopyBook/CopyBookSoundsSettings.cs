using Tumbli.Engine.Audio;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>The clip of a traced stroke; it may arrive after the scene has started, and stays silent until then.</summary>
public sealed class CopyBookSoundsSettings
{
    public AudioClip? SuccessSound { get; set; }
}
