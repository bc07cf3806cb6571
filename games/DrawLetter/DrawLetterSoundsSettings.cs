using EduTumbli.GameCore.Content;
using Tumbli.Engine.Audio;

using EduTumbli.EduGames.Core;
namespace EduTumbli.EduGames.DrawLetter;

/// <summary>The sounds of the DrawLetter scenes: the one that marks a finished stroke.</summary>
public sealed class DrawLetterSoundsSettings : IGameSoundsSettings
{
    public const string DefaultPartCompleteSound = "Sounds/part_complete";

    public string PartCompleteSoundAddress { get; set; } = DefaultPartCompleteSound;

    /// <summary>The clip once loaded; none before, or when the address holds nothing.</summary>
    public AudioClip? PartCompleteSound { get; set; }

    /// <summary>Starts loading the clip; it plays once it has arrived.</summary>
    public void LoadClips(ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        if (PartCompleteSound is null && PartCompleteSoundAddress.Length > 0)
        {
            clips.Load(PartCompleteSoundAddress, clip => PartCompleteSound = clip);
        }
    }
}
