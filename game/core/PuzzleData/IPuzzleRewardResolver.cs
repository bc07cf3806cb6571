namespace EduTumbli.PlayerData.RewardData;

/// <summary>The owned pieces of each letter's puzzle.</summary>
public interface IPuzzleRewardResolver
{
    /// <summary>The letter's own stored list (it grows as pieces are added); a new, unstored empty list for a letter without pieces.</summary>
    List<int> GetPuzzles(string language, string letter);

    /// <summary>Appends the piece (again, when it is owned already) and saves.</summary>
    void AddPuzzle(string language, string letter, int puzzle);
}
