using EduTumbli.GameCore.DebugMenu;

namespace EduTumbli.EduGames.Core;

/// <summary>The debug entries of a running mini-game: win this round, or win the whole game.</summary>
public sealed class EduGamesDebugMenuCreator(IDebugPassScenario scenario) : IDebugMenuCreator
{
    public const string WinRound = "WinRound";
    public const string WinMiniGame = "WinMiniGame";

    private readonly IDebugPassScenario _scenario = scenario ?? throw new ArgumentNullException(nameof(scenario));

    public List<IDebugLayoutElementModel> CreateMenuElements() =>
    [
        new ButtonDebugLayoutElementModel(WinRound, _scenario.PassScenario, InteractionActionType.CloseMenu),
        new ButtonDebugLayoutElementModel(WinMiniGame, _scenario.PassGame, InteractionActionType.CloseMenu),
    ];
}
