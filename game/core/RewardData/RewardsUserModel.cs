namespace EduTumbli.PlayerData.RewardData;

/// <summary>
/// The held rewards by id, in the order they were first held; the record's array is only the
/// stored form, rebuilt from the map before every save.
/// </summary>
public sealed class RewardsUserModel : IdStatusModel<RewardsUserData, RewardItemUserData, RewardStatus>
{
    public void OwnReward(string id)
    {
        Item(id).Status = RewardStatus.Owned;
        Save();
    }

    /// <summary>Marks every id owned, with one save at the end.</summary>
    public void OwnRewards(IEnumerable<string> ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        foreach (var id in ids)
        {
            Item(id).Status = RewardStatus.Owned;
        }

        Save();
    }

    public void ViewReward(string id)
    {
        Item(id).Status = RewardStatus.Viewed;
        Save();
    }

    /// <summary>Whether the id is held, owned or viewed.</summary>
    public bool HasItem(string id) => GetItemStatus(id) != RewardStatus.None;

    public RewardStatus GetItemStatus(string id) => StatusOf(id);

    public bool IsRewardViewed(string id) => GetItemStatus(id) == RewardStatus.Viewed;

    public int CalcRewards(RewardStatus status) => Items.Count(i => i.Status == status);

    public int CalcRewards(IEnumerable<string> ids, RewardStatus status)
    {
        ArgumentNullException.ThrowIfNull(ids);
        return ids.Distinct(StringComparer.Ordinal).Count(id => GetItemStatus(id) == status);
    }

    /// <summary>The stored rewards that are held, counted on the stored array.</summary>
    public int CalcStoredHeld() => userData.Rewards.Count(r => r.Status != RewardStatus.None);

    public void SetAudiobookTutorialCompleted(bool value)
    {
        userData.AudiobookTutorialCompleted = value;
        Save();
    }

    public void SetStickerTutorialCompleted(bool value)
    {
        userData.StickerbookTutorialCompleted = value;
        Save();
    }

    protected override RewardItemUserData Create(string id) => new(id);

    protected override RewardItemUserData[] Stored(RewardsUserData record) => record.Rewards;

    protected override void Store(RewardsUserData record, RewardItemUserData[] entries) => record.Rewards = entries;
}
