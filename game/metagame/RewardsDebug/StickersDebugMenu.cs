using EduTumbli.PlayerData.RewardData;
using Tumbli.Engine.Injection;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.MetaGame.RewardsDebug;

/// <summary>Every one of the sticker books of "Stickerbook", each started from here with a tap.</summary>
public sealed class StickersDebugMenu : RewardDebugListScreen<StickerBooksConfigData, StickerDebugItem>
{
    private IStickerBooksConfigDataProvider? _stickersProvider;

    [Inject]
    public void InjectCatalogue(IStickerBooksConfigDataProvider provider) => _stickersProvider = provider;

    protected override IConfigDataProvider<StickerBooksConfigData>? Provider => _stickersProvider;
}
