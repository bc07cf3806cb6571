using EduTumbli.PlayerData.RewardData;
using Tumbli.Engine.Injection;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.MetaGame.RewardsDebug;

/// <summary>Every one of the theatre plays of "Theatre", each started from here with a tap.</summary>
public sealed class TheatreDebugMenu : RewardDebugListScreen<TheatreConfigData, TheatreDebugItem>
{
    private ITheatreConfigDataProvider? _theatreProvider;

    [Inject]
    public void InjectCatalogue(ITheatreConfigDataProvider provider) => _theatreProvider = provider;

    protected override IConfigDataProvider<TheatreConfigData>? Provider => _theatreProvider;
}
