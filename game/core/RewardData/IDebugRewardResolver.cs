namespace EduTumbli.PlayerData.RewardData;

/// <summary>The debug menu's grants; none of them reports analytics or touches the reward queue.</summary>
public interface IDebugRewardResolver
{
    void TakeAllRewards(List<RewardEntry> rewards);

    void DebugOwnReward(RewardEntry? entry);

    /// <summary>Forgets every reward and both tutorial flags, and stores the empty record.</summary>
    void ClearRewards();
}
