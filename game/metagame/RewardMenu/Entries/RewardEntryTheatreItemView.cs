namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>A piece of a theatre play on the path.</summary>
public sealed class RewardEntryTheatreItemView : RewardEntryPreviewView
{
}
