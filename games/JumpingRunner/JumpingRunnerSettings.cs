namespace EduTumbli.EduGames.JumpingRunner;

/// <summary>The runner's tuning: distances in world units, speeds in units a second, times in seconds.</summary>
public sealed class JumpingRunnerSettings
{
    /// <summary>Least distance between two obstacles.</summary>
    public float ObstacleRageMin { get; init; } = 25f;

    /// <summary>Greatest distance between two obstacles.</summary>
    public float ObstacleRageMax { get; init; } = 35f;

    /// <summary>Distance between two rewards; obstacle distances are cut down to a whole multiple of it.</summary>
    public float RewardRage { get; init; } = 1.8f;

    /// <summary>Reward height above the spawn point far from obstacles.</summary>
    public float RewardHeightMin { get; init; } = 2f;

    /// <summary>Reward height right above an obstacle.</summary>
    public float RewardHeightMax { get; init; } = 5f;

    /// <summary>Distance from an obstacle within which rewards are raised.</summary>
    public float RewardHeightRange { get; init; } = 4f;

    public float MoveSpeed { get; init; } = 5f;

    /// <summary>Upward impulse of a jump; also the vertical speed that counts as a whole jump phase.</summary>
    public float JumpForce { get; init; } = 20f;

    /// <summary>Forward lean during a jump, as a share of the running speed per unit of jump phase.</summary>
    public float JumpXOffset { get; init; } = 0.3f;

    /// <summary>Rate of the horizontal follow in the air, per second.</summary>
    public float JumpXLerpK { get; init; } = 10f;

    /// <summary>Rate of the return to the resting x on the ground, per second.</summary>
    public float GroundXLerpK { get; init; } = 4f;

    /// <summary>Seconds the character stands after running into an obstacle.</summary>
    public float StunDuration { get; init; } = 1.5f;

    /// <summary>Rewards to collect to end the run.</summary>
    public int MaxScore { get; init; } = 100;

    /// <summary>Chance (0 to 1) that a reward comes from the special rewards.</summary>
    public float SpecialRewardsPercent { get; init; } = 0.25f;
}
