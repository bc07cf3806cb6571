namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>Which template a place of the reward path shows; "Top" and "Bot" are two looks of one kind.</summary>
public enum RewardPlaceType
{
    None = 0,
    RewardTheatreItemTop = 1,
    RewardTheatreItemBot = 2,
    RewardStickerItemTop = 3,
    RewardStickerItemBot = 4,
    RewardAudioItemTop = 5,
    RewardAudioItemBot = 6,
    RewardTheatre = 7,
}
