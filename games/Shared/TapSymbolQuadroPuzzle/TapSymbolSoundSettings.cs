/*
 * Pairs four content addresses with four clip slots: the addresses are fixed at construction, and
 * LoadClips asks the loader for each one, with a callback that fills the matching slot.
 * TapSymbolSoundService reads the slots anew at every play, so a clip that arrives late is heard
 * from the next play on.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Content;
using Tumbli.Engine.Audio;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle;

/// <summary>The effect sounds of the candy and quarter games, named by their content addresses; each plays once its clip has arrived.</summary>
public sealed class TapSymbolSoundSettings : IGameSoundsSettings
{
    public string EmptyCandyClickAddress { get; init; } = "Sounds/bubble_pop_1";

    public string CloudDisappearAddress { get; init; } = "Sounds/bubble_pop_3";

    public string PuzzlePieceRotateAddress { get; init; } = "Sounds/item_move";

    public string PuzzlePieceInCorrectPositionAddress { get; init; } = "Sounds/part_complete";

    /// <summary>
    /// Null until the loader's callback sets it, so readers must accept null.
    /// </summary>
    public AudioClip? EmptyCandyClickSound { get; set; }

    public AudioClip? CloudDisappearSound { get; set; }

    public AudioClip? PuzzlePieceRotateSound { get; set; }

    public AudioClip? PuzzlePieceInCorrectPositionSound { get; set; }

    public void LoadClips(ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        // Each callback writes to this instance, so the sound service must hold the same settings
        // object that was loaded.
        clips.Load(EmptyCandyClickAddress, clip => EmptyCandyClickSound = clip);
        clips.Load(CloudDisappearAddress, clip => CloudDisappearSound = clip);
        clips.Load(PuzzlePieceRotateAddress, clip => PuzzlePieceRotateSound = clip);
        clips.Load(PuzzlePieceInCorrectPositionAddress, clip => PuzzlePieceInCorrectPositionSound = clip);
    }
}
