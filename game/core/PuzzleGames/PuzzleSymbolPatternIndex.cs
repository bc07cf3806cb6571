namespace EduTumbli.PlayerData.Puzzle;

/// <summary>The pattern the letter jigsaw shows next for one theme.</summary>
[Serializable]
public sealed class PuzzleSymbolPatternIndex
{
    public string Theme = string.Empty;
    public int Index;
}
