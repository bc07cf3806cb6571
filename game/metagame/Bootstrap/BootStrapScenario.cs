using EduTumbli.MetaGame.Args;
using EduTumbli.PlayerData;
using Galvor.Bootstrap;
using Galvor.Core.Asyncs;
using Galvor.Core.Config;
using Galvor.Scenarios;
using Galvor.Scenarios.Music;
using Galvor.Scenarios.Transitions;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.MetaGame.Bootstrap;

/// <summary>
/// The splash scene's scenario: it records the install date on the first start, plays the splash
/// music, waits for the framework's start-up, keeps the splash up for at least <see cref="Timeout"/>
/// seconds from its first frame and until the scene transitions have loaded, and then switches to the main
/// menu behind the <see cref="TransitionId"/> curtain, telling it whether this is the first launch.
/// It runs once, when its object starts, and ends as the switch begins.
/// </summary>
/// <remarks>A failing step ends the run there: the error is logged and the main menu is not asked for.</remarks>
public sealed class BootStrapScenario : Behaviour
{
    public const string FrameworkStartedLine = "Start-up: framework started";
    public const string MainMenuRequestedLine = "Start-up: main menu requested";

    private float _timeout = 3f;
    private string _transitionId = "Logo";

    private IScenesTransitionService? _transitionService;
    private IScenesSwitcher? _scenesSwitcher;
    private ICommonSettingsConfigDataProvider? _commonSettingsConfigDataProvider;
    private IScenesMusicService? _musicService;
    private SettingsModel? _settingsModel;
    private IFirstLaunchCheck? _firstLaunchCheck;
    private IBootstrapService? _bootstrapService;
    private ICoreConfigService? _configService;
    private TimeProvider _clock = TimeProvider.System;
    private double? _shownAt;

    /// <summary>
    /// The least time the splash stays, in seconds from its first frame: the game is put together
    /// and the framework starts up within it, not before it.
    /// </summary>
    public float Timeout
    {
        get => _timeout;
        set => _timeout = value;
    }

    /// <summary>
    /// The host's real time since start-up at which the splash was first drawn; the least stay counts
    /// from there. Without it the stay counts from the scenario's start.
    /// </summary>
    public double? ShownAt
    {
        get => _shownAt;
        set => _shownAt = value;
    }

    /// <summary>The curtain of the switch to the main menu.</summary>
    public string TransitionId
    {
        get => _transitionId;
        set => _transitionId = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The framework's configuration service; the start-up reads nothing of it.</summary>
    public ICoreConfigService? ConfigService => _configService;

    /// <summary>The services of the start-up; <paramref name="clock"/>, the wall clock of the install date, is the system's when none is bound.</summary>
    [Inject]
    public void Construct(
        IScenesTransitionService transitionService,
        IScenesSwitcher scenesSwitcher,
        ICommonSettingsConfigDataProvider commonSettingsConfigDataProvider,
        IScenesMusicService musicService,
        SettingsModel settingsModel,
        IFirstLaunchCheck firstLaunchCheck,
        IBootstrapService bootstrapService,
        ICoreConfigService configService,
        [Inject(Optional = true)] TimeProvider? clock = null)
    {
        _transitionService = transitionService;
        _scenesSwitcher = scenesSwitcher;
        _commonSettingsConfigDataProvider = commonSettingsConfigDataProvider;
        _musicService = musicService;
        _settingsModel = settingsModel;
        _firstLaunchCheck = firstLaunchCheck;
        _bootstrapService = bootstrapService;
        _configService = configService;
        _clock = clock ?? TimeProvider.System;
    }

    protected override void OnStart() => SceneObject.Promise(RunScenario, PromiseMode.Single);

    private async Promise RunScenario()
    {
        var settings = _settingsModel ?? throw NotInjected();
        var common = _commonSettingsConfigDataProvider ?? throw NotInjected();
        if (settings.FirstLaunchData == DateTime.MinValue)
        {
            settings.FirstLaunchData = _clock.GetUtcNow().UtcDateTime;
        }

        _shownAt ??= Host.Time.RealtimeSinceStartup;
        (_musicService ?? throw NotInjected()).Play(common.GetSoundSplashData().Music);
        await (_bootstrapService ?? throw NotInjected()).WaitInitialize();
        Log.Info(FrameworkStartedLine);
        await SceneObject.PromiseAll(Splash, WaitForTransitions);

        var args = new MainMenuArgs { FirstLaunch = (_firstLaunchCheck ?? throw NotInjected()).IsFirstLaunch() };
        Log.Info(MainMenuRequestedLine);
        (_scenesSwitcher ?? throw NotInjected()).RunScene(new RunSceneArgs<MainMenuArgs>(MetaGameNames.MainMenu, _transitionId, common.GetMainMenuData().Music, null, args));
    }

    /// <summary>What is left of the least stay, counted from the splash's first frame.</summary>
    private Promise Splash() => Timeline.Delay(MathF.Max(0f, _timeout - (float)(Host.Time.RealtimeSinceStartup - (_shownAt ?? 0d))));

    private Promise WaitForTransitions() => (_transitionService ?? throw NotInjected()).WaitForTransitionsLoad();

    private InvalidOperationException NotInjected() => new($"{nameof(BootStrapScenario)} on '{Name}' was not injected.");
}
