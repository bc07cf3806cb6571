namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>The reward the first-reward tutorial points at: a reward id, or a play id for a theatre piece.</summary>
public sealed record RewardMenuFirstRewardScenarioArgs(string RewardId);
