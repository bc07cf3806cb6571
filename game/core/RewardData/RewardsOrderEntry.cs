using Galvor.Sheets;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>One row of "RewardsOrder": the kind of the next reward handed out. The order is the row order, not <see cref="Index"/>.</summary>
public sealed class RewardsOrderEntry
{
    [ColumnName("Index")]
    private readonly int _index = 0;

    [ColumnName("RewardType")]
    private readonly RewardType _rewardType = RewardType.None;

    public int Index => _index;

    public RewardType RewardType => _rewardType;
}
