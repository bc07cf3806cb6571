namespace EduTumbli.PlayerData.RewardData;

/// <summary>Every reward in hand-out order, and the queue of those the child does not hold yet.</summary>
public interface IRewardProvider
{
    /// <summary>The id the preview of the next queued reward is loaded by; none when the queue is empty.</summary>
    string? GetNextRewardPreviewId();

    /// <summary>Takes the head of the queue; none when it is empty.</summary>
    RewardEntry? DequeueNextReward();

    List<RewardEntry> AllRewards { get; }

    int RewardsCount { get; }

    /// <summary>The provider of that kind; none for <see cref="RewardType.None"/> or any other value.</summary>
    ITypedRewardProvider? GetRewardProvider(RewardType type);
}
