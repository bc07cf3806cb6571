namespace EduTumbli.PlayerData.Puzzle;

/// <summary>The picture the word-picture jigsaw shows next for one task.</summary>
[Serializable]
public sealed class PuzzleClassicLetterIndex
{
    public string Letter = string.Empty;
    public int Index;
}
