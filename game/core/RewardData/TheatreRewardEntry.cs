using Galvor.Sheets;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>One row of "TheatreRewards": one of the pieces of a theatre play.</summary>
public sealed class TheatreRewardEntry : BaseTypedRewardEntry
{
    [ColumnName("TheatreID")]
    private readonly string? _theatreId = "";

    [ColumnName("ID")]
    private readonly string? _id = "";

    public string TheatreId => _theatreId ?? string.Empty;

    public override string Id => _id ?? string.Empty;
}
