namespace EduTumbli.PlayerData.RewardData;

/// <summary>The one entry point for granting rewards, and the statuses and counts of the held ones.</summary>
public interface IRewardResolver
{
    /// <summary>How many rewards are owned and not looked at yet.</summary>
    int CalcUnseenRewards();

    /// <summary>How many of these ids are owned and not looked at yet.</summary>
    int CalcUnseenRewards(string[] rewardIds);

    /// <summary>Marks the reward looked at, holding it when it was not; saves.</summary>
    void ViewReward(string id);

    /// <summary>Grants the next reward of the order; none when every reward is held.</summary>
    RewardEntry? OwnReward();

    /// <summary>How many rewards are held, owned or viewed.</summary>
    int GetAllRewardsCount();

    bool HasReward(string id);

    RewardStatus GetRewardStatus(string id);

    bool AudiobookTutorialCompleted { get; set; }

    bool StickerbookTutorialCompleted { get; set; }
}
