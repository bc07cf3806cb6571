namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>The tab page of one kind of reward, as a list of cards in the order of its sheet.</summary>
public sealed class RewardStickerScreen : RewardListScreen
{
    protected override float BackgroundOffset => 30f;
}
