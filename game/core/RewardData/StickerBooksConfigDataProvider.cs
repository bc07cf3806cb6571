using Galvor.Sheets.Api;
using Tumbli.MetaGame.Configs.MiniGame;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>The sticker books of "Stickerbook" by id.</summary>
public sealed class StickerBooksConfigDataProvider(RawSheetDocumentReadonly document)
    : ConfigDataProvider<StickerBooksConfigData>(document, MetaGameRewardNames.StickerBook, row => row.Id), IStickerBooksConfigDataProvider
{
}
