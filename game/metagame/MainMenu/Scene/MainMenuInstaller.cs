using EduTumbli.MetaGame.MainMenu.MiniGames;
using EduTumbli.MetaGame.MainMenu.Tutorial;
using EduTumbli.MetaGame.Rewards;
using EduTumbli.MetaGame.States;
using EduTumbli.PlayerData.RewardData;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Tumbli.Engine.Injection;
using Tumbli.MetaGame.Alphabet;
using Tumbli.MetaGame.Configs.MiniGame;
using Tumbli.MetaGame.RewardsMenu;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>
/// The main menu scene's own services: the scenario and the view's parts the screens and the
/// navigation need, the restore of the chain a child left, the letter and single-game lists, the
/// alphabets, the tile previews, and the entry steps. Everything that outlives the scene (the
/// runner, the records, the voice) comes from the root.
/// </summary>
public sealed class MainMenuInstaller : SceneInstaller
{
    public const int PuzzleWidth = 3;
    public const int PuzzleHeight = 3;

    public MainMenuScenario? MainMenuScenario { get; set; }

    public MainMenuView? View { get; set; }

    public MainMenuContent? Content { get; set; }

    /// <summary>The reward box on the rewards button.</summary>
    public RewardBox? RewardBox { get; set; }

    /// <summary>The overlay-and-hand tutorial of the menu's buttons.</summary>
    public ClickButtonTutorial? Tutorial { get; set; }

    /// <summary>Where the reward previews are loaded from; "{0}" is the reward id.</summary>
    public string PreviewAddressPattern { get; set; } = RewardPreviewProvider.DefaultAddressPattern;

    /// <summary>Screens during which the curtains stay closed.</summary>
    public List<string> CurtainScreens { get; set; } = ["AlphabetScreen"];

    /// <summary>Screens entered and left with a curtain transition.</summary>
    public List<string> CurtainTransitionScreens { get; set; } = ["SingleMiniGamesScreen"];

    public override void InstallBindings()
    {
        var view = View ?? throw Missing(nameof(View));
        var content = Content ?? throw Missing(nameof(Content));
        Container.BindInstance(MainMenuScenario ?? throw Missing(nameof(MainMenuScenario)));
        Container.Bind<IRewardBox>().FromInstance(RewardBox ?? throw Missing(nameof(RewardBox)));
        Container.Bind<IMainMenuNavigationBar>().FromInstance(view.NavigationBar);
        Container.BindInstance(new MainMenuDecorator(view.Curtains, view.Background, CurtainScreens, CurtainTransitionScreens));
        Container.BindInstance<LayoutSystem>(view.Layout);
        Container.BindInstance<ControlsSystem>(view.Controls);
        Container.BindInstance(Tutorial ?? throw Missing(nameof(Tutorial)));
        Container.Bind<IHintSpeaker>().FromInstance(view.HintSpeaker);
        Container.Bind<ISceneContextPromiseInvoker>().FromInstance(new SceneContextPromiseInvoker(SceneObject));
        Container.Bind<IMetaLoader>().To<MetaStateLoader>().AsSingle();
        Container.Bind<IPuzzlePieceRewardSolver>().FromInstance(new PuzzlePieceRewardSolver(PuzzleWidth, PuzzleHeight));
        Container.BindFactory<MetaState, IMetaStateLoader?, StateLoadersFactory>().FromFactory<CustomStateLoadersFactory>();
        Container.Bind<ILetterMiniGamesDataProvider>().To<LetterMiniGamesDataProvider>().AsSingle().WithArguments(content.MetaSheetDocument).NonLazy();
        Container.Bind<ISingleMiniGamesDataProvider>().To<SingleMiniGamesDataProvider>().AsSingle().WithArguments(content.MetaSheetDocument).NonLazy();
        Container.Install(new AlphabetSettingsInstaller(content.Alphabets, []));
        Container.Install(new MiniGamePreviewDataProviderInstaller(content.MetaSheetDocument, content.Previews(), content.DefaultBackgrounds()));
        Container.Bind(typeof(IRewardPreviewProvider), typeof(IDisposable)).To<RewardPreviewProvider>().AsSingle().WithArguments(PreviewAddressPattern);
        Container.Install(new MainMenuAdditionalScenarioInstaller());
    }

    private InvalidOperationException Missing(string setting) =>
        new($"{nameof(MainMenuInstaller)} on '{Name}' has no {setting}; the scene builder must set it.");
}
