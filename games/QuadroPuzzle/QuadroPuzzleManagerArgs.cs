using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.QuadroPuzzle;

/// <summary>The scene's places and the round's pieces that the scene holds once: the letter, the final word and the cloud.</summary>
public sealed record QuadroPuzzleManagerArgs(
    Transform BackgroundParent,
    QuadroPuzzleLetter Letter,
    QuadroPuzzleFinalWord FinalWord,
    QuadroPuzzleCloud Cloud,
    QuadroPuzzlePiecesContainer PuzzlePiecesAreaContainer);
