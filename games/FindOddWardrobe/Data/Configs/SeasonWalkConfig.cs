namespace EduTumbli.EduGames.FindOddWardrobe.Data.Configs;

/// <summary>The uncovered item's bounce in the season walk.</summary>
public sealed class SeasonWalkConfig
{
    public float ItemBounceScale { get; init; } = 0.1f;

    public float ItemBounceDuration { get; init; } = 0.3f;
}
