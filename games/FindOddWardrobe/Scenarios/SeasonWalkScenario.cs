using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.FindOddWardrobe.Controllers;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.FindOddWardrobe.Scenarios;

/// <summary>The last scene: the season walk, set up once its pictures have loaded; it ends when the bush is rubbed away and the find celebrated.</summary>
public sealed class SeasonWalkScenario : EduGamesScenario
{
    private SeasonWalkController? _seasonWalkController;

    public SeasonWalkController Controller => _seasonWalkController ?? throw new InvalidOperationException($"The scenario '{Name}' was not injected.");

    [Inject]
    public void Construct(SeasonWalkController seasonWalkController) => _seasonWalkController = seasonWalkController;

    protected override async Promise OnRunAsync()
    {
        Controller.Initialize(Args.GameRunIndex);
        await Controller.Run(Args.RunTutorial);
    }
}
