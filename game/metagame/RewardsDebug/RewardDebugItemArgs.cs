namespace Tumbli.MetaGame.RewardsDebug;

/// <summary>The creation argument of <see cref="RewardDebugItem"/>; it carries nothing.</summary>
public sealed class RewardDebugItemArgs;
