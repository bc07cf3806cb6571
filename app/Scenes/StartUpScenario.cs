using Galvor.Bootstrap;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Scenarios;
using Galvor.Scenarios.Transitions;
using Tumbli.Engine.Injection;

namespace Tumbli.App.Scenes;

/// <summary>
/// The app's start-up: once the framework has started, it lets the start-up scene show for a
/// moment while the curtains load, then switches to the main menu behind the logo curtain.
/// </summary>
public sealed class StartUpScenario : BootStrapScenario
{
    public const float SplashSeconds = 1f;

    private IScenesSwitcher? _switcher;
    private IScenesTransitionService? _transitions;

    /// <summary>True once the switch to the main menu has been asked for.</summary>
    public bool Switched { get; private set; }

    [Inject]
    public void ConstructFlow(IScenesSwitcher switcher, IScenesTransitionService transitions)
    {
        _switcher = switcher;
        _transitions = transitions;
    }

    protected override async Promise RunScenario()
    {
        await base.RunScenario();
        await SceneObject.PromiseAll(Splash, WaitForTransitions);
        _switcher?.RunScene(new RunSceneArgs<VoidType>(MainMenuPlaceholderScene.Name, TransitionCurtains.LogoId, null, null, VoidType.empty));
        Switched = true;
    }

    private static Promise Splash() => Timeline.Delay(SplashSeconds, unscaled: true);

    private Promise WaitForTransitions() => _transitions?.WaitForTransitionsLoad() ?? Promise.Yield();
}
