namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>The remembered scroll position of a typed tab page, for one visit of the reward menu.</summary>
public sealed class RewardScreenPageData
{
    public int ScrollPosition { get; set; }

    /// <summary>The nearest whole position; halves go to the even one (2.5 → 2, 3.5 → 4).</summary>
    public static RewardScreenPageData FromScroll(float position) =>
        new() { ScrollPosition = (int)MathF.Round(position, MidpointRounding.ToEven) };
}
