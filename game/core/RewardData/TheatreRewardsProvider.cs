using Galvor.Sheets.Api;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>The pieces of the theatre plays in the order of "TheatreRewards".</summary>
public sealed class TheatreRewardsProvider : TypedRewardProvider<TheatreRewardEntry>
{
    protected override string GroupOf(TheatreRewardEntry reward) => reward.TheatreId;

    protected override List<TheatreRewardEntry> ReadRows(RawSheetDocumentReadonly document) => new TheatreRewardsDatabaseEntryProvider(document).Data;
}
