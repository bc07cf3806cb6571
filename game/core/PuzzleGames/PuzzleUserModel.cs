namespace EduTumbli.PlayerData.Puzzle;

/// <summary>The rotation of the two jigsaw games, stored as "PuzzleUserModel".</summary>
[Serializable]
public sealed class PuzzleUserModel
{
    public PuzzleSymbolPatternIndex[] PatternIndices = [];
    public PuzzleClassicLetterIndex[] LetterIndices = [];
}
