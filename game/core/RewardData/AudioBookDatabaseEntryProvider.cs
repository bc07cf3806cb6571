/*
 * Reads the audio-book chapter rows; Id names the typed table they come from.
 */
using Galvor.Sheets.Api;

namespace EduTumbli.PlayerData.RewardData;

public sealed class AudioBookDatabaseEntryProvider(RawSheetDocumentReadonly document) : TypedDatabaseEntryProvider<AudioBookRewardEntry>(document)
{
    public override RewardDatabaseNameValues Id => RewardDatabaseNameValues.AudiobookRewards;
}
