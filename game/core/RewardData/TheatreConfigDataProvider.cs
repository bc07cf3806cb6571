using Galvor.Sheets.Api;
using Tumbli.MetaGame.Configs.MiniGame;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>The theatre plays of "Theatre" by id.</summary>
public sealed class TheatreConfigDataProvider(RawSheetDocumentReadonly document)
    : ConfigDataProvider<TheatreConfigData>(document, MetaGameRewardNames.Theatre, row => row.Id), ITheatreConfigDataProvider
{
}
