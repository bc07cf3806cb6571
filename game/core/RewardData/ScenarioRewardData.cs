namespace EduTumbli.PlayerData.RewardData;

/// <summary>What a finished mini-game tells the main menu it completed; empty when nothing was completed.</summary>
public sealed class ScenarioRewardData
{
    public static readonly ScenarioRewardData Empty = new();

    /// <summary>The language of a letter game; none for a single game.</summary>
    public string? Language { get; init; }

    /// <summary>The letter of a letter game; none for a single game.</summary>
    public string? Letter { get; init; }

    public string? Id { get; init; }

    /// <summary>The run number of the game: its completed count before this run, plus 1.</summary>
    public int GameIndex { get; init; }

    public bool SingleGame { get; init; }

    public bool IsEmpty => string.IsNullOrEmpty(Id);
}
