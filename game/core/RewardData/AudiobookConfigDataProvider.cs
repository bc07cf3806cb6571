using Galvor.Sheets.Api;
using Tumbli.MetaGame.Configs.MiniGame;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>The audio books of "Audiobook" by id.</summary>
public sealed class AudiobookConfigDataProvider(RawSheetDocumentReadonly document)
    : ConfigDataProvider<AudiobookConfigData>(document, MetaGameRewardNames.Audiobooks, row => row.Id), IAudiobookConfigDataProvider
{
}
