using EduTumbli.PlayerData.RewardData;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>What a child gets on tapping a reward not earned yet: a bubble and a short phrase.</summary>
public interface ILockedRewardNotification
{
    void NotifyLockedReward(RewardType type, string id);

    void StopSpeaking();
}
