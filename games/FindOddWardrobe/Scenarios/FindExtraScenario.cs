using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.FindOddWardrobe.Controllers;
using EduTumbli.EduGames.FindOddWardrobe.Data.Databases;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.FindOddWardrobe.Scenarios;

/// <summary>The first scene of a play: the season from the run, the picks emptied, then the three find-extra rounds. Nothing is spoken.</summary>
public sealed class FindExtraScenario : EduGamesScenario
{
    private FindExtraController? _findExtraController;

    public FindExtraController Controller => _findExtraController ?? throw new InvalidOperationException($"The scenario '{Name}' was not injected.");

    [Inject]
    public void Construct(FindExtraController findExtraController) => _findExtraController = findExtraController;

    protected override void OnInit() => Controller.Initialize(ClothingDatabase.SeasonOfRun(Args.GameRunIndex));

    protected override async Promise OnRunAsync() => await Controller.Run(Args.RunTutorial);
}
