namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>The background a page asks for; <see cref="None"/> keeps the one shown.</summary>
public enum RewardBackground
{
    None = 0,
    Curve = 1,
    Linear = 2,
}
