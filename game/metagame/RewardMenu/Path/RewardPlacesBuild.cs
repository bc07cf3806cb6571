namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>A built path: its places in path order and its whole length.</summary>
public sealed record RewardPlacesBuild(IReadOnlyList<RewardPlace> Places, float TotalLength);
