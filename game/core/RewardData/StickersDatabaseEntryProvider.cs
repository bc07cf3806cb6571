/*
 * Binds sticker rows to their sheet; the base reads it once and caches the list.
 */
using Galvor.Sheets.Api;

namespace EduTumbli.PlayerData.RewardData;

public sealed class StickersDatabaseEntryProvider(RawSheetDocumentReadonly document) : TypedDatabaseEntryProvider<StickerRewardEntry>(document)
{
    public override RewardDatabaseNameValues Id => RewardDatabaseNameValues.StickerbookRewards;
}
