using Galvor.Sheets.Api;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>The chapters of the audio books in the order of "AudiobookRewards".</summary>
public sealed class AudiobookRewardsProvider : TypedRewardProvider<AudioBookRewardEntry>
{
    protected override string GroupOf(AudioBookRewardEntry reward) => reward.AudioBookId;

    protected override List<AudioBookRewardEntry> ReadRows(RawSheetDocumentReadonly document) => new AudioBookDatabaseEntryProvider(document).Data;
}
