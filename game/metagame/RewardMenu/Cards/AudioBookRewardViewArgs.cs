using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>What an audio-book card shows: the book's row, its chapters earned of all, and how many wait to be heard.</summary>
public sealed record AudioBookRewardViewArgs(AudiobookConfigData ConfigData, int OwnedItems, int TotalItems, int UnseenItems);
