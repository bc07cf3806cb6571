using Tumbli.Engine.Audio;

namespace EduTumbli.EduGames.FindOddWardrobe.Erase.Drawing.Audio;

/// <summary>The rub sound of an erase picture; without it rubbing is silent.</summary>
public sealed class EraseAudioSettings
{
    public AudioClip? EraseSound { get; set; }
}
