using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>What a sticker-book card shows: the book's row and how many of its stickers wait to be looked at.</summary>
public sealed record StickerBookRewardViewArgs(StickerBooksConfigData ConfigData, int UnseenItems);
