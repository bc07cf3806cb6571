/*
 * Names the sheet of theatre pieces, whose rows the base loads on first use.
 */
using Galvor.Sheets.Api;

namespace EduTumbli.PlayerData.RewardData;

public sealed class TheatreRewardsDatabaseEntryProvider(RawSheetDocumentReadonly document) : TypedDatabaseEntryProvider<TheatreRewardEntry>(document)
{
    public override RewardDatabaseNameValues Id => RewardDatabaseNameValues.TheatreRewards;
}
