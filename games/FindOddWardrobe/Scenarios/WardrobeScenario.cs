using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.FindOddWardrobe.Controllers;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.FindOddWardrobe.Scenarios;

/// <summary>
/// The second scene: the picks put on the character. The shelf is set up once the scene's pictures
/// have loaded (at the start of the run), since it reads the garments' pictures.
/// </summary>
public sealed class WardrobeScenario : EduGamesScenario
{
    private WardrobeController? _wardrobeController;

    public WardrobeController Controller => _wardrobeController ?? throw new InvalidOperationException($"The scenario '{Name}' was not injected.");

    [Inject]
    public void Construct(WardrobeController wardrobeController) => _wardrobeController = wardrobeController;

    protected override async Promise OnRunAsync()
    {
        Controller.Initialize(Args.GameRunIndex);
        await Controller.Run(Args.RunTutorial);
    }
}
