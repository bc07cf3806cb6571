using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Content;
using Tumbli.Engine.Audio;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>The letter puzzle's own sound: a piece put on its place.</summary>
public sealed class LetterPuzzleSoundsSettings : IGameSoundsSettings
{
    public string PlaceElementSoundAddress { get; set; } = "Sounds/part_complete";

    /// <summary>The clip once loaded; none before, or when the address holds nothing.</summary>
    public AudioClip? PlaceElementSound { get; set; }

    public void LoadClips(ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        if (PlaceElementSound is null && PlaceElementSoundAddress.Length > 0)
        {
            clips.Load(PlaceElementSoundAddress, clip => PlaceElementSound = clip);
        }
    }
}
