namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>The idle hint's timing, shared by every stage of the bath.</summary>
public sealed class StageConfig
{
    public float IdleTime { get; init; } = 4f;

    public float BounceDelay { get; init; } = 0.5f;
}
