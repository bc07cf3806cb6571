namespace EduTumbli.PlayerData.RewardData;

/// <summary>The reward order's debug operations.</summary>
public interface IDebugRewardProvider
{
    /// <summary>Drains the queue and returns what it held, in order.</summary>
    List<RewardEntry> GetAllRewards();

    RewardEntry? DequeueNextReward();

    /// <summary>Loads the rewards model again and merges the order anew.</summary>
    void Reload();
}
