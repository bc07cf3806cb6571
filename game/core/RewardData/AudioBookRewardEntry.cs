using Galvor.Sheets;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>One row of "AudiobookRewards": one of the chapters of an audio book.</summary>
public sealed class AudioBookRewardEntry : BaseTypedRewardEntry
{
    [ColumnName("AudiobookID")]
    private readonly string? _audioBookId = "";

    [ColumnName("ID")]
    private readonly string? _id = "";

    public string AudioBookId => _audioBookId ?? string.Empty;

    public override string Id => _id ?? string.Empty;
}
