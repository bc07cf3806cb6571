/*
 * Reads the hand-out order rows that RewardProvider walks; Id names their typed table.
 */
using Galvor.Sheets.Api;

namespace EduTumbli.PlayerData.RewardData;

public sealed class RewardsOrderDatabaseEntryProvider(RawSheetDocumentReadonly document) : TypedDatabaseEntryProvider<RewardsOrderEntry>(document)
{
    public override RewardDatabaseNameValues Id => RewardDatabaseNameValues.RewardsOrder;
}
