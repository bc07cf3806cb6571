using Galvor.Sheets.Api;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>
/// The rewards of one kind in hand-out order (<see cref="RewardList"/>), with a cursor the reward
/// order takes them by. The list is filled by <see cref="InitRewardList"/>, once the reward
/// provider is made.
/// </summary>
public abstract class TypedRewardProvider<T> : ITypedRewardProvider
    where T : BaseTypedRewardEntry
{
    private int _index;

    public List<T> RewardList { get; protected set; } = [];

    public virtual void InitRewardList(RawSheetDocumentReadonly document) => RewardList = ReadRows(document);

    public string GetGroupIdByRewardId(string rewardId) =>
        RewardList.Find(r => r.Id == rewardId) is { } reward ? GroupOf(reward) : string.Empty;

    public string[] GetAllRewardsIdsByGroupId(string groupId) => [.. GetAllRewardsByGroupId(groupId).Select(r => r.Id)];

    public string[] GetAllRewards() => [.. RewardList.Select(r => r.Id)];

    public virtual IEnumerable<T> GetAllRewardsByGroupId(string groupId) => RewardList.Where(r => GroupOf(r) == groupId);

    /// <summary>The reward at the cursor, which moves on; none once the list is used up.</summary>
    public T? GetNextReward() => _index < RewardList.Count ? RewardList[_index++] : null;

    public void ClearIndex() => _index = 0;

    /// <summary>The play, sticker book or audio book the reward belongs to.</summary>
    protected abstract string GroupOf(T reward);

    /// <summary>The rows of the kind's table in sheet order.</summary>
    protected abstract List<T> ReadRows(RawSheetDocumentReadonly document);
}
