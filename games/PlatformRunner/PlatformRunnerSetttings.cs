namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>The runner's tuning: its stretches and bubbles, what is collected, and how the character walks and jumps.</summary>
public sealed class PlatformRunnerSetttings
{
    public List<PlatformRunnerLevelPartController> LevelParts { get; init; } = [];

    public List<PlatformRunnerLevelPartController> ShortLevelParts { get; init; } = [];

    public PlatformRunnerLetterRewardController? LetterReward { get; init; }

    public PlatformRunnerImageRewardController? ImageReward { get; init; }

    public PlatformRunnerMode GameMode { get; init; } = PlatformRunnerMode.Letter;

    /// <summary>Letters in letter mode; the number of stretches a run aims at.</summary>
    public int MediumLevelsCount { get; init; } = 6;

    /// <summary>The word length at and above which every stretch is short.</summary>
    public int MaxLevelsCount { get; init; } = 9;

    /// <summary>World units per second.</summary>
    public float WalkSpeed { get; init; } = 4f;

    /// <summary>The speed and animation factor of the final run.</summary>
    public float RunMultiplier { get; init; } = 2f;

    /// <summary>The upward impulse of a jump.</summary>
    public float JumpForce { get; init; } = 8f;
}
