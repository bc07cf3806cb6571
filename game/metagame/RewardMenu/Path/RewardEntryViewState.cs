namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>How an entry of the path shows its reward.</summary>
public enum RewardEntryViewState
{
    /// <summary>Not earned yet.</summary>
    None = 0,

    /// <summary>Earned and not seen yet: the entry pings.</summary>
    Owned = 1,

    /// <summary>Earned and seen.</summary>
    Viewed = 2,
}
