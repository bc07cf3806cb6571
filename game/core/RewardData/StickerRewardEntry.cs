using Galvor.Sheets;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>One row of "StickerbookRewards": a sticker of a sticker book; its group only shapes the hand-out order.</summary>
public sealed class StickerRewardEntry : BaseTypedRewardEntry
{
    [ColumnName("StickerbookID")]
    private readonly string? _stickerBookId = "";

    [ColumnName("Group")]
    private readonly string? _group = "";

    [ColumnName("ID")]
    private readonly string? _id = "";

    public string StickerBookId => _stickerBookId ?? string.Empty;

    public string Group => _group ?? string.Empty;

    public override string Id => _id ?? string.Empty;
}
