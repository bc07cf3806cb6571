/*
 * Holds the address of the card-appearing sound and the clip loaded from it, which
 * TouchSymbolSoundService plays.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Content;
using Tumbli.Engine.Audio;

namespace EduTumbli.EduGames.TouchSymbol;

/// <summary>The game's one sound of its own: a card appearing.</summary>
public sealed class TouchSymbolSoundSettings : IGameSoundsSettings
{
    public string SymbolAppearAddress { get; init; } = "Sounds/popup_show";

    public AudioClip? SymbolAppearSound { get; set; }

    public void LoadClips(ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        // The clip is stored by callback, so SymbolAppearSound is null until that runs.
        clips.Load(SymbolAppearAddress, clip => SymbolAppearSound = clip);
    }
}
