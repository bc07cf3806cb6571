using EduTumbli.MetaGame.Args;
using EduTumbli.MetaGame.Rewards;
using EduTumbli.MetaGame.States;
using Galvor.Bootstrap.CrossPromo;
using Galvor.Core.Asyncs;
using Galvor.Navigation;
using Galvor.Scenarios;
using Galvor.Scenarios.AdditionalScenarios;
using Galvor.Scenarios.Music;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.MetaGame.Configs.MiniGame;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>
/// The hub scene's scenario. Loading opens the main page, reopens the chain that was open before
/// a game, lets the entry scenarios prepare and starts the menu music; the input blocker made at
/// its end keeps taps away while the transition opens. Running plays the entry scenarios one after
/// another, offers the cross-promotion, then waits until the main page goes with the scene.
/// </summary>
public sealed class MainMenuScenario : Behaviour, IScenarioRun<BaseScenarioResult, MainMenuArgs>, ISceneInit<MainMenuArgs>, ISceneLoad
{
    private INavigationManager? _navigation;
    private IMetaLoader? _metaStateLoader;
    private IAdditionalScenarioRunner<MainMenuArgs>? _additionalScenarioRunner;
    private ICommonSettingsConfigDataProvider? _commonSettingsConfigDataProvider;
    private IScenesMusicService? _musicService;
    private IRewardBox? _rewardBox;
    private IBlockerCreator? _blockerCreator;
    private ICrossPromoService? _crossPromoService;
    private IScenesSwitcher? _scenesSwitcher;
    private MainMenuScreen? _mainScreen;
    private MainMenuArgs _args = new();
    private IDisposable? _blocker;

    /// <summary>Said once the menu takes taps; the start-up benchmark times the switch by it.</summary>
    public const string TakingInputLine = "Main menu: taking input";

    /// <summary>What the switch brought; empty arguments before it.</summary>
    public MainMenuArgs Args => _args;

    /// <summary>Set by an entry scenario that showed its own tutorial: the next offer step is skipped once.</summary>
    public bool SkipCrossPromoOnce { get; set; }

    /// <summary>
    /// The menu has been unloaded (or is being): a game started while its entry steps still ran (a
    /// tile tapped past an open reward box, say). Steps that come back from a wait look here before
    /// they reach for the menu's views, which are gone with it.
    /// </summary>
    public bool IsGone => IsDestroyed || IsDestroying;

    [Inject]
    public void Inject(
        INavigationManager navigation,
        IMetaLoader metaStateLoader,
        IAdditionalScenarioRunner<MainMenuArgs> additionalScenarioRunner,
        ICommonSettingsConfigDataProvider commonSettingsConfigDataProvider,
        IScenesMusicService musicService,
        IBlockerCreator blockerCreator,
        ICrossPromoService crossPromoService,
        IScenesSwitcher scenesSwitcher,
        IRewardBox? rewardBox = null)
    {
        _navigation = navigation;
        _metaStateLoader = metaStateLoader;
        _additionalScenarioRunner = additionalScenarioRunner;
        _commonSettingsConfigDataProvider = commonSettingsConfigDataProvider;
        _musicService = musicService;
        _rewardBox = rewardBox;
        _blockerCreator = blockerCreator;
        _crossPromoService = crossPromoService;
        _scenesSwitcher = scenesSwitcher;
    }

    public void Init(MainMenuArgs args)
    {
        _args = args ?? new MainMenuArgs();
        Required(_additionalScenarioRunner).Init(_args);
        _rewardBox?.InitCounter();
        SceneObject.Promise(Required(_crossPromoService).Load, PromiseMode.Single);
        Required(_scenesSwitcher).BeforeSwitchScene += OnBeforeSwitchScene;
    }

    public async Promise LoadAsync()
    {
        _mainScreen = await Required(_navigation).PushScreenAsync<MainMenuScreen>(true);
        // The screens the child was on (the alphabet, a letter's games) are opened again in the
        // next frame, still behind the curtain: the frame that unloaded a game and built the menu
        // would otherwise build them too. The timeline's next tick comes later in this frame.
        await Timeline.SkipFrames(2);
        await Required(_metaStateLoader).Load();
        await Required(_additionalScenarioRunner).Load();
        Required(_musicService).Play(Required(_commonSettingsConfigDataProvider).GetMainMenuData().Music);
        await Timeline.Delay(0.3f);
        _blocker = Required(_blockerCreator).CreateBlocker();
    }

    public async Promise<BaseScenarioResult> RunAsync(MainMenuArgs args)
    {
        _blocker?.Dispose();
        _blocker = null;
        if (IsDestroyed || IsDestroying)
        {
            // A switch to another scene, asked for while this menu was still being uncovered, has
            // unloaded it meanwhile: none of its screens is left for the child or a tutorial.
            return new BaseScenarioResult { Result = ScenarioFinishResult.Cancelled };
        }

        Log.Info(TakingInputLine);
        await Required(_additionalScenarioRunner).Run();
        if (SkipCrossPromoOnce)
        {
            SkipCrossPromoOnce = false;
        }
        else
        {
            await Required(_crossPromoService).RunMainMenuOfferScenario(!_args.FirstLaunch);
        }

        if (_mainScreen is not null)
        {
            await _mainScreen.WaitForClose();
        }

        return new BaseScenarioResult();
    }

    protected override void OnDestroyed()
    {
        if (_scenesSwitcher is not null)
        {
            _scenesSwitcher.BeforeSwitchScene -= OnBeforeSwitchScene;
        }
    }

    private void OnBeforeSwitchScene(string? scene)
    {
        if (_crossPromoService is not null)
        {
            _crossPromoService.IconVisible = false;
        }
    }

    private T Required<T>(T? service)
        where T : class => service ?? throw new InvalidOperationException($"{nameof(MainMenuScenario)} on '{Name}' was not injected with {typeof(T).Name}.");
}
