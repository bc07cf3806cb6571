using EduTumbli.EduGames.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.FindOddWardrobe.Scenarios;

/// <summary>A scene's controller as its scenario runs it: set up for the play's run, then played to its end.</summary>
public interface IWardrobeRound
{
    void Initialize(int gameRunIndex);

    Promise Run(bool argsRunTutorial);
}

/// <summary>
/// A scene whose controller is set up once the scene's pictures have loaded (at the start of the
/// run), since it reads them, and then plays the scene to its end. Nothing is spoken.
/// </summary>
public abstract class WardrobeRoundScenario<TController> : EduGamesScenario
    where TController : Behaviour, IWardrobeRound
{
    private TController? _controller;

    public TController Controller => _controller ?? throw new InvalidOperationException($"The scenario '{Name}' was not injected.");

    [Inject]
    public void Construct(TController controller) => _controller = controller;

    protected override async Promise OnRunAsync()
    {
        Controller.Initialize(Args.GameRunIndex);
        await Controller.Run(Args.RunTutorial);
    }
}
