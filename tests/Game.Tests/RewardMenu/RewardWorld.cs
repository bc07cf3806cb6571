/*
 * Stands in for both the reward catalogue and the child's progress, so the code under test reads
 * one consistent state. Add fills the typed groups and the overall order together, while Own and
 * ViewReward write statuses only and do not check that the id is in the catalogue. Theatre turns
 * the play names collected so far into a real config provider, so plays have to be added before it
 * is called.
 */
using EduTumbli.PlayerData.RewardData;
using Tumbli.Game.Tests.RewardData;

namespace Tumbli.Game.Tests.RewardMenu;

/// <summary>
/// A small reward catalogue held in memory: the order, the groups of each kind, the plays' rows
/// and the child's statuses, all written by the test.
/// </summary>
public sealed class RewardWorld : IRewardProvider, IRewardResolver
{
    /// <summary>
    /// One entry per reward type, not per group: all books share the sticker entry, and each reward
    /// in it carries its group's name.
    /// </summary>
    private readonly Dictionary<RewardType, Group> _groups = [];
    /// <summary>
    /// An id without an entry reads as the enum's default value.
    /// </summary>
    private readonly Dictionary<string, RewardStatus> _statuses = [];
    private readonly List<string> _plays = [];

    /// <summary>
    /// Open to the test, which can remove an entry here while its group keeps it.
    /// </summary>
    public List<RewardEntry> AllRewards { get; } = [];

    public int RewardsCount => AllRewards.Count;

    /// <summary>
    /// Ids passed to ViewReward, in call order and with repeats.
    /// </summary>
    public List<string> Viewed { get; } = [];

    public bool AudiobookTutorialCompleted { get; set; }

    public bool StickerbookTutorialCompleted { get; set; }

    /// <summary>Adds a group's rewards to the catalogue and to the order.</summary>
    public RewardWorld Add(RewardType type, string group, params string[] ids)
    {
        var typed = Typed(type);
        foreach (var id in ids)
        {
            typed.Rewards.Add((group, id));
            AllRewards.Add(new RewardEntry(type, id));
        }

        // Adding to the same play twice must not give it two rows in the sheet.
        if (type == RewardType.Theatre && !_plays.Contains(group))
        {
            _plays.Add(group);
        }

        return this;
    }

    /// <summary>A play with a row but no pieces.</summary>
    public RewardWorld AddEmptyPlay(string play)
    {
        _plays.Add(play);
        return this;
    }

    public RewardWorld Own(string id, RewardStatus status = RewardStatus.Owned)
    {
        _statuses[id] = status;
        return this;
    }

    /// <summary>
    /// Writes a header and one row per play, such as "bare,Theatre,bare,bare,,theatre" with an
    /// empty status. The text is built at the call, so later plays are not in it.
    /// </summary>
    public ITheatreConfigDataProvider Theatre() =>
        new TheatreConfigDataProvider(RewardSheets.Document(("Theatre", "ID,Scene,Name,Preview,Status,Music\n" + string.Join('\n', _plays.Select(p => $"{p},Theatre,{p},{p},,theatre")))));

    public string? GetNextRewardPreviewId() => null;

    public RewardEntry? DequeueNextReward() => null;

    /// <summary>
    /// A type without rewards yields an empty group, made on first request; only None yields null.
    /// </summary>
    public ITypedRewardProvider? GetRewardProvider(RewardType type) => type == RewardType.None ? null : Typed(type);

    /// <summary>
    /// Viewed rewards no longer count, so ViewReward lowers this number for an owned id.
    /// </summary>
    public int CalcUnseenRewards() => _statuses.Values.Count(s => s == RewardStatus.Owned);

    public int CalcUnseenRewards(string[] rewardIds) => rewardIds.Count(id => GetRewardStatus(id) == RewardStatus.Owned);

    public void ViewReward(string id)
    {
        Viewed.Add(id);
        _statuses[id] = RewardStatus.Viewed;
    }

    public RewardEntry? OwnReward() => null;

    /// <summary>
    /// Counts ids that were given a status, unlike RewardsCount, which is the length of the order.
    /// </summary>
    public int GetAllRewardsCount() => _statuses.Count;

    public bool HasReward(string id) => GetRewardStatus(id) != RewardStatus.None;

    public RewardStatus GetRewardStatus(string id) => _statuses.GetValueOrDefault(id);

    private Group Typed(RewardType type)
    {
        if (!_groups.TryGetValue(type, out var group))
        {
            group = new Group();
            _groups.Add(type, group);
        }

        return group;
    }

    private sealed class Group : ITypedRewardProvider
    {
        public List<(string Group, string Id)> Rewards { get; } = [];

        /// <summary>
        /// An unknown id finds the default tuple, whose null group becomes an empty string; an id
        /// in two groups gives the one added first.
        /// </summary>
        public string GetGroupIdByRewardId(string rewardId) => Rewards.FirstOrDefault(r => r.Id == rewardId).Group ?? string.Empty;

        /// <summary>
        /// Keeps the order of adding, so the last id is the group's last piece; an unknown group
        /// gives an empty array.
        /// </summary>
        public string[] GetAllRewardsIdsByGroupId(string groupId) => [.. Rewards.Where(r => r.Group == groupId).Select(r => r.Id)];

        public string[] GetAllRewards() => [.. Rewards.Select(r => r.Id)];
    }
}
