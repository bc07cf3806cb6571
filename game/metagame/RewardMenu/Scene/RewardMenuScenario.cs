using EduTumbli.MetaGame.Args;
using EduTumbli.Shared;
using Galvor.Core.Asyncs;
using Galvor.Navigation;
using Galvor.Scenarios;
using Galvor.Scenarios.AdditionalScenarios;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.MetaGame.Configs.MiniGame;
using Tumbli.Tutorials;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// The reward menu's scenario. Loading pushes the main screen, which opens the page the arguments
/// name, in the frame after the scene's build and waits for that page's entries, made a few a
/// frame, so that no frame behind the curtain makes all of it; running plays the first-reward
/// tutorial, switches the tab hint on and waits for the back button, then leaves for "MainMenu". A
/// back press made during the tutorial is kept and acted on as soon as the tutorial is over.
/// </summary>
public sealed class RewardMenuScenario : Behaviour, IScenarioRun<BaseScenarioResult, RewardMenuArgs>, ISceneInit<RewardMenuArgs>, ISceneLoad
{
    /// <summary>The all-rewards page's entries made a frame on the way in.</summary>
    public const int EntriesPerFrame = 4;

    private readonly PromiseCompletionSource _completion = new();
    private TutorialController? _sceneTutorial;
    private INavigationManager? _navigation;
    private IScenesSwitcher? _scenesSwitcher;
    private IRewardPreviewProvider? _previewProvider;
    private ICommonSettingsConfigDataProvider? _commonSettingsConfigDataProvider;
    private IAdditionalScenarioRunner<RewardMenuArgs>? _additionalScenarioRunner;
    private RewardScreenAdditionalTutorial? _additionalTutorial;
    private ILockedRewardNotification? _rewardNotification;
    private RewardMenuMainScreen? _mainScreen;
    private RewardMenuArgs _args = new();

    public RewardMenuMainScreen? MainScreen => _mainScreen;

    [Inject]
    public void Inject(
        TutorialController sceneTutorial,
        INavigationManager navigation,
        IScenesSwitcher scenesSwitcher,
        IRewardPreviewProvider previewProvider,
        ICommonSettingsConfigDataProvider commonSettingsConfigDataProvider,
        IAdditionalScenarioRunner<RewardMenuArgs> additionalScenarioRunner,
        RewardScreenAdditionalTutorial additionalTutorial,
        ILockedRewardNotification rewardNotification)
    {
        _sceneTutorial = sceneTutorial;
        _navigation = navigation;
        _scenesSwitcher = scenesSwitcher;
        _previewProvider = previewProvider;
        _commonSettingsConfigDataProvider = commonSettingsConfigDataProvider;
        _additionalScenarioRunner = additionalScenarioRunner;
        _additionalTutorial = additionalTutorial;
        _rewardNotification = rewardNotification;
    }

    public void Init(RewardMenuArgs args)
    {
        _args = args ?? new RewardMenuArgs();
        Required(_sceneTutorial).SetTutorialEnabled(true);
        Required(_additionalScenarioRunner).Init(_args);
    }

    public async Promise LoadAsync()
    {
        // The scene's objects were made in this frame: the screens come in the next one.
        await FrameSteps.NextFrame(Host);

        var payload = new RewardMenuMainPayload { Page = _args.Page, Position = _args.ScrollPosition, EntriesPerFrame = EntriesPerFrame };
        _mainScreen = await Required(_navigation).PushScreenAsync<RewardMenuMainScreen, RewardMenuMainPayload>(payload, true);
        _mainScreen.BackButtonClick += MainScreenOnBackButtonClick;
        await _mainScreen.FirstPageReady;
        await Required(_additionalScenarioRunner).Load();
    }

    public async Promise<BaseScenarioResult> RunAsync(RewardMenuArgs args)
    {
        await Required(_additionalScenarioRunner).Run();
        Required(_additionalTutorial).SetActive(true);
        await _completion.promise;
        Required(_rewardNotification).StopSpeaking();
        var music = Required(_commonSettingsConfigDataProvider).GetMainMenuData().Music;
        Required(_scenesSwitcher).RunScene(new RunSceneArgs<MainMenuArgs>(MetaGameNames.MainMenu, MetaGameNames.TransitionRR, music, null, new MainMenuArgs()));
        return new BaseScenarioResult();
    }

    public void MainScreenOnBackButtonClick() => _completion.SetResult();

    protected override void OnDestroyed()
    {
        if (_mainScreen is not null)
        {
            _mainScreen.BackButtonClick -= MainScreenOnBackButtonClick;
        }

        (_previewProvider as IDisposable)?.Dispose();
    }

    private T Required<T>(T? service)
        where T : class => service ?? throw new InvalidOperationException($"{nameof(RewardMenuScenario)} on '{Name}' was not injected with {typeof(T).Name}.");
}
