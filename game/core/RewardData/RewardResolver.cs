/*
 * Ties the reward queue, the stored statuses and analytics together. OwnReward takes the queue's
 * head from the provider, reports it and has the model mark and save it; the debug grants go
 * straight to the model. Status and count queries are answered by the model alone.
 */
using Galvor.Analytics;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>Grants rewards from the order's queue and answers for the held ones; it loads the rewards model when it is made.</summary>
public sealed class RewardResolver : IRewardResolver, IDebugRewardResolver
{
    public const string RewardOwnedEvent = "RewardOwned";

    private readonly RewardsUserModel _model;
    private readonly IRewardProvider _provider;
    private readonly IAnalyticsFacade _analytics;

    public RewardResolver(RewardsUserModel model, IRewardProvider provider, IAnalyticsFacade analytics)
    {
        _model = model ?? throw new ArgumentNullException(nameof(model));
        _provider = provider ?? throw new ArgumentNullException(nameof(provider));
        _analytics = analytics ?? throw new ArgumentNullException(nameof(analytics));
        _model.Load();
    }

    public bool AudiobookTutorialCompleted
    {
        get => _model.userData.AudiobookTutorialCompleted;
        set => _model.SetAudiobookTutorialCompleted(value);
    }

    public bool StickerbookTutorialCompleted
    {
        get => _model.userData.StickerbookTutorialCompleted;
        set => _model.SetStickerTutorialCompleted(value);
    }

    /// <summary>
    /// Owned means held but not viewed, so viewed rewards drop out of the count.
    /// </summary>
    public int CalcUnseenRewards() => _model.CalcRewards(RewardStatus.Owned);

    /// <summary>
    /// An id that appears twice in the array is counted once.
    /// </summary>
    public int CalcUnseenRewards(string[] rewardIds) => _model.CalcRewards(rewardIds, RewardStatus.Owned);

    public void ViewReward(string id) => _model.ViewReward(id);

    public RewardEntry? OwnReward()
    {
        if (_provider.DequeueNextReward() is not { } entry)
        {
            // An empty queue ends here, before anything is reported or saved.
            return null;
        }

        _analytics.Report(RewardOwnedEvent).AddParam("Id", entry.Id).AddParam("Type", entry.RewardType.ToString());
        _model.OwnReward(entry.Id);
        return entry;
    }

    /// <summary>
    /// Counts the record's array rather than the map; they agree because every status change in the
    /// model ends in a save that rebuilds the array.
    /// </summary>
    public int GetAllRewardsCount() => _model.CalcStoredHeld();

    public bool HasReward(string id) => _model.HasItem(id);

    public RewardStatus GetRewardStatus(string id) => _model.GetItemStatus(id);

    public void TakeAllRewards(List<RewardEntry> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        // Passes all ids in one call so that the record is saved once, not per reward.
        _model.OwnRewards(rewards.Select(r => r.Id));
    }

    public void DebugOwnReward(RewardEntry? entry)
    {
        if (entry is not null)
        {
            // Sets the status to Owned even if the reward was viewed, which makes it unseen again.
            _model.OwnReward(entry.Id);
        }
    }

    public void ClearRewards()
    {
        _model.Reset();
        _model.Save();
    }
}
