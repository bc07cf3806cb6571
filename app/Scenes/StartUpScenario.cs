using Galvor.Bootstrap;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Scenarios;
using Galvor.Scenarios.Music;
using Galvor.Scenarios.Transitions;
using Tumbli.Engine.Injection;

namespace Tumbli.App.Scenes;

/// <summary>
/// The app's start-up: it starts the splash music, and once the framework has started, it lets the
/// start-up scene show for a moment while the curtains load, then switches to the main menu and its
/// music behind the logo curtain.
/// </summary>
public sealed class StartUpScenario : BootStrapScenario
{
    public const float SplashSeconds = 1f;

    private IScenesSwitcher? _switcher;
    private IScenesTransitionService? _transitions;
    private IScenesMusicService? _music;

    /// <summary>The tracks to play; silence when unset.</summary>
    public StartUpMusic? Music { get; set; }

    /// <summary>True once the switch to the main menu has been asked for.</summary>
    public bool Switched { get; private set; }

    [Inject]
    public void ConstructFlow(IScenesSwitcher switcher, IScenesTransitionService transitions, IScenesMusicService music)
    {
        _switcher = switcher;
        _transitions = transitions;
        _music = music;
    }

    protected override async Promise RunScenario()
    {
        if (Music is not null)
        {
            _music?.Play(Music.Splash);
        }

        await base.RunScenario();
        await SceneObject.PromiseAll(Splash, WaitForTransitions);
        _switcher?.RunScene(new RunSceneArgs<VoidType>(MainMenuPlaceholderScene.Name, TransitionCurtains.LogoId, Music?.MainMenu, null, VoidType.empty));
        Switched = true;
    }

    private static Promise Splash() => Timeline.Delay(SplashSeconds, unscaled: true);

    private Promise WaitForTransitions() => _transitions?.WaitForTransitionsLoad() ?? Promise.Yield();
}
