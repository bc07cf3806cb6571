using EduTumbli.PlayerData.RewardData;

namespace Tumbli.Game.Tests.Rewards;

/// <summary>Ownership of which a test sets only how many rewards are unseen (and held).</summary>
public sealed class UnseenRewards : IRewardResolver
{
    public int Count { get; set; }

    public bool AudiobookTutorialCompleted { get; set; }

    public bool StickerbookTutorialCompleted { get; set; }

    public int CalcUnseenRewards() => Count;

    public int CalcUnseenRewards(string[] rewardIds) => Count;

    public void ViewReward(string id)
    {
    }

    public RewardEntry? OwnReward() => null;

    public int GetAllRewardsCount() => Count;

    public bool HasReward(string id) => false;

    public RewardStatus GetRewardStatus(string id) => RewardStatus.None;
}
