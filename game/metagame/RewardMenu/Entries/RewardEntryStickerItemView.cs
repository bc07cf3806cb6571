namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>A sticker on the path.</summary>
public sealed class RewardEntryStickerItemView : RewardEntryPreviewView
{
}
