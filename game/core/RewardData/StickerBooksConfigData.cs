namespace Tumbli.MetaGame.Configs.MiniGame;

/// <summary>One row of "Stickerbook": a sticker book, the scene that plays it and its menu entry.</summary>
public sealed class StickerBooksConfigData : RewardConfigData
{
}
