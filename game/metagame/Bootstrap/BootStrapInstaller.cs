using EduTumbli.GameCore.AudioMap;
using EduTumbli.GameCore.Content;
using EduTumbli.GameCore.ExitGame;
using EduTumbli.GameCore.Speech;
using EduTumbli.MetaGame.Audio;
using EduTumbli.MetaGame.MainMenu.Previews;
using EduTumbli.MetaGame.Runner;
using EduTumbli.MetaGame.States;
using EduTumbli.MinigamesConfigs;
using EduTumbli.PlayerData;
using EduTumbli.PlayerData.GroupGamesData;
using EduTumbli.PlayerData.Puzzle;
using EduTumbli.PlayerData.RewardData;
using EduTumbli.Stickerbook;
using Galvor.Analytics;
using Galvor.Audio;
using Galvor.Content;
using Galvor.Core.App;
using Galvor.Sheets.Api;
using Galvor.Storage.UserFiles;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.MetaGame.Configs.MiniGame;
using Tumbli.MinigamesConfigs;

namespace Tumbli.MetaGame.Bootstrap;

/// <summary>
/// The game's root installer: every game service that lives for the whole run, bound in one fixed
/// order, with the player's records loaded before anything reads them. Its assets and scene objects
/// are set by the scene builder (<see cref="BootStrapInstallerBuilder"/> reads them from the content).
/// </summary>
/// <remarks>
/// The records' back-end (the engine's stored settings) is made the default storage by the
/// composition root before any installer runs, in the one place that sets up process-wide state.
/// The debug menu comes with an installer of its own, which binds it and switches it on in debug
/// builds.
/// </remarks>
public sealed class BootStrapInstaller : SceneInstaller
{
    public const int TargetFrameRate = 60;

    /// <summary>The player's settings record; loaded first.</summary>
    public SettingsModel Settings { get; set; } = new();

    public PassedGamesModel PassedGamesModel { get; set; } = new();

    public GroupIndexModel GroupIndexModel { get; set; } = new();

    public MainMenuModel MainMenuModel { get; set; } = new();

    /// <summary>Loaded here for the sticker-book scene, which gets it through the container.</summary>
    public StickerbookSave StickerBookSave { get; set; } = new();

    /// <summary>The menus' configuration: the game list, the music rows and the reward sheets.</summary>
    public RawSheetDocumentReadonly? MetaSheetDocument { get; set; }

    /// <summary>The task databases and the games' own sheets.</summary>
    public RawSheetDocumentReadonly? MiniGamesSheetDocument { get; set; }

    public UserFilesConfig? UserFilesConfig { get; set; }

    public BuildInfo BuildInfo { get; set; } = new();

    public MinigamesImagesSettings? MinigamesImagesSettings { get; set; }

    public PuzzleRewardModel PuzzleRewardModel { get; set; } = new();

    public RewardsUserModel RewardsUserModel { get; set; } = new();

    public AudioMixer? AudioMixerMaster { get; set; }

    public GalvorAudio? GalvorAudio { get; set; }

    public AudioFxConfig? AudioFxConfig { get; set; }

    /// <summary>The audio map's items; the container makes the audio map component over them.</summary>
    public AudioMapConfig? AudioMap { get; set; }

    /// <summary>The address of the audio map's word clips; "{0}" is the word's key, "{1}" the language of its script.</summary>
    public string VoicePattern { get; set; } = AudioMapService.DefaultAddressablesPattern;

    public TaskSpeakerCommonSettings? TaskSpeakerCommonSettings { get; set; }

    /// <summary>The named-content loader the scenes load their pictures and clips with.</summary>
    public ContentLoader? ContentLoader { get; set; }

    public ClipLoader? ClipLoader { get; set; }

    public TaskSpeakerGameSettingsCatalogue? TaskSpeakerGameSettings { get; set; }

    public PuzzleUserSave PuzzleUserSave { get; set; } = new();

    public IAnalyticsFacade? AnalyticsFacade { get; set; }

    public override void InstallBindings()
    {
        var meta = MetaSheetDocument ?? throw Missing(nameof(MetaSheetDocument));
        var miniGames = MiniGamesSheetDocument ?? throw Missing(nameof(MiniGamesSheetDocument));
        ApplyApplicationSettings();

        Container.BindInstance(UserFilesConfig ?? throw Missing(nameof(UserFilesConfig)));

        BindRunAndConfiguration(Container, meta, miniGames, MinigamesImagesSettings ?? throw Missing(nameof(MinigamesImagesSettings)), PuzzleRewardModel, RewardsUserModel);
        BindVoice();
        LoadAndBindModels();
        Container.Bind<IDebugProgressCleaner>().To<DebugProgressCleaner>().AsSingle().WithArguments(PassedGamesModel, GroupIndexModel, PuzzleRewardModel);
        Container.InstallSignalBus();
        BindSceneAssets();
    }

    /// <summary>A steady 60 frames a second, one touch at a time, and a screen that stays on.</summary>
    private void ApplyApplicationSettings()
    {
        var application = Host.Application;
        application.TargetFrameRate = TargetFrameRate;
        application.MultiTouchEnabled = false;
        application.SleepTimeout = ApplicationSettings.NeverSleep;
    }

    /// <summary>
    /// The mini-game flow's part of the whole-run bindings, in the root installer's order: the quit
    /// listener, the runner, the configuration providers (which read their sheets while installing, so
    /// a broken document stops the start rather than a child's tap), the menu-state slot, the progress
    /// resolvers, the task databases, the check of the sheets' references to scenes, games and
    /// databases (which says each broken one at start-up and keeps its tile from the menus) and the
    /// picture and reward resolvers. The runner is made on first
    /// use, once the game core and the scenes frame have bound what else it takes.
    /// </summary>
    public static void BindRunAndConfiguration(Container container, RawSheetDocumentReadonly meta, RawSheetDocumentReadonly miniGames, MinigamesImagesSettings images, PuzzleRewardModel puzzleRewardModel, RewardsUserModel rewardsUserModel)
    {
        ArgumentNullException.ThrowIfNull(container);
        container.Bind<IApplicationQuitListener>().To<ApplicationQuitListenService>().FromNewComponentOnNewSceneObject().AsSingle();
        container.Bind(typeof(IMiniGameRunner), typeof(ITheatreSceneRunner), typeof(IAudiobookSceneRunner), typeof(IStickerBookSceneRunner))
            .To<MiniGameRunnerService>().AsSingle();
        container.Bind<IMiniGameConfigDataProvider>().To<MiniGameConfigDataProvider>().AsSingle().WithArguments(meta).NonLazy();
        container.Bind<IStickerBooksConfigDataProvider>().To<StickerBooksConfigDataProvider>().AsSingle().WithArguments(meta).NonLazy();
        container.Bind<IAudiobookConfigDataProvider>().To<AudiobookConfigDataProvider>().AsSingle().WithArguments(meta).NonLazy();
        container.Bind<ITheatreConfigDataProvider>().To<TheatreConfigDataProvider>().AsSingle().WithArguments(meta).NonLazy();
        container.Bind<ICommonSettingsConfigDataProvider>().To<CommonSettingsConfigDataProvider>().AsSingle().WithArguments(meta).NonLazy();
        container.Bind<IRewardProvider, IDebugRewardProvider>().To<RewardProvider>().AsSingle().WithArguments(meta, rewardsUserModel).NonLazy();
        container.Bind<IMetaStateSaver>().To<MetaStateSaver>().AsSingle();
        container.Bind<IGroupIndexResolver>().To<GroupIndexResolver>().AsSingle();
        container.Bind(typeof(ILetterMiniGamePassedResolver), typeof(ISingleGamePassedResolver), typeof(ITutorialPassedResolver), typeof(IFirstLaunchCheck), typeof(ITheatreWatchedResolver))
            .To<MiniGamesPassedResolver>().AsSingle();
        container.Bind<IDatabaseTaskArgumentsProvider>().To<DatabaseTaskArgumentsProvider>().AsSingle().WithArguments(miniGames).NonLazy();
        container.Bind<IPlayableGames>().To<PlayableGames>().AsSingle().WithArguments(meta).NonLazy();
        container.Bind<IImageDatabaseProvider>().To<ImageDatabaseProvider>().AsSingle().WithArguments(images);
        container.Bind<IPuzzleRewardResolver>().To<PuzzleRewardResolver>().AsSingle().WithArguments(puzzleRewardModel);
        container.Bind<IRewardResolver, IDebugRewardResolver>().To<RewardResolver>().AsSingle().WithArguments(rewardsUserModel);
    }

    private void BindVoice()
    {
        var galvorAudio = GalvorAudio ?? throw Missing(nameof(GalvorAudio));
        Container.BindInstance(galvorAudio);
        Container.Bind<AudioMapService>().FromNewComponentOnNewSceneObject().AsSingle()
            .WithArguments(AudioMap ?? throw Missing(nameof(AudioMap)), VoicePattern).NonLazy();
        Container.Bind<ITaskSpeaker>().To<TaskSpeaker>().AsSingle().WithArguments(TaskSpeakerCommonSettings ?? throw Missing(nameof(TaskSpeakerCommonSettings)));
        Container.Bind(typeof(ISettingsChangedListener), typeof(IInitializable)).To<SettingsChangedListener>().AsSingle()
            .WithArguments(AudioMixerMaster ?? throw Missing(nameof(AudioMixerMaster))).NonLazy();
        Container.BindInstance(new AudioFxService(AudioFxConfig ?? throw Missing(nameof(AudioFxConfig)), galvorAudio));
    }

    /// <summary>The records in the order the start-up reads them; the sticker-book save is loaded with them.</summary>
    private void LoadAndBindModels()
    {
        Settings.Load();
        PassedGamesModel.Load();
        GroupIndexModel.Load();
        MainMenuModel.Load();
        StickerBookSave.Load();
        Container.BindInstance(Settings);
        Container.BindInstance(PassedGamesModel);
        Container.BindInstance(GroupIndexModel);
        Container.BindInstance(MainMenuModel);
    }

    /// <summary>
    /// What the scenes built in code take from the container in place of the assets a scene file
    /// would hold: the content and clip loaders, the mixer, the analytics facade, the games' speaker
    /// lines and the two saves that only some scenes read; and the game tiles' word and picture turns,
    /// which go on from one visit of the menu to the next.
    /// </summary>
    private void BindSceneAssets()
    {
        Container.BindInstance(ContentLoader ?? throw Missing(nameof(ContentLoader)));
        Container.BindInstance(ClipLoader ?? throw Missing(nameof(ClipLoader)));
        Container.BindInstance(AudioMixerMaster!);
        Container.Bind<IAnalyticsFacade>().FromInstance(AnalyticsFacade ?? throw Missing(nameof(AnalyticsFacade)));
        Container.BindInstance(TaskSpeakerGameSettings ?? throw Missing(nameof(TaskSpeakerGameSettings)));
        Container.BindInstance(StickerBookSave);
        Container.BindInstance(PuzzleUserSave);
        Container.Bind<MiniGamePreviewRotation>().AsSingle();
    }

    private InvalidOperationException Missing(string setting) =>
        new($"{nameof(BootStrapInstaller)} on '{Name}' has no {setting}; the scene builder must set it.");
}
