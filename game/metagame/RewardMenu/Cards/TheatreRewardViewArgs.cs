using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>What a theatre card shows: the play's row, its pieces earned of all, and whether it is whole and watched.</summary>
public sealed record TheatreRewardViewArgs(TheatreConfigData ConfigData, int OwnedItems, int TotalItems, bool IsTheatreViewed, bool IsTheatreOwned);
