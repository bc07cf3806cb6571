namespace EduTumbli.PlayerData.RewardData;

/// <summary>The pieces of one letter's puzzle, in the order they were earned; a piece is row × width + column.</summary>
[Serializable]
public sealed class LetterPuzzleEntry
{
    public string Id = string.Empty;
    public List<int> Puzzles = [];
}
