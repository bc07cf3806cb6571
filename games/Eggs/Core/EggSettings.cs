namespace EduTumbli.EduGames.Eggs.Core;

/// <summary>What an egg is made with: the letter it shows, the round's letter, and whether it takes input at once.</summary>
public class EggSettings
{
    public string Symbol { get; init; } = string.Empty;

    /// <summary>The round's letter in upper case.</summary>
    public string CorrectSymbol { get; init; } = string.Empty;

    public bool IsDragEnabled { get; init; }
}
