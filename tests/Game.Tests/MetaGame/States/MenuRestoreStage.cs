/*
 * Builds a small main menu in a test engine and switches between it and an empty scene, so that
 * tests can watch the menu reopen what was left. The constructor makes the screen templates and
 * registers both scenes; loading the menu runs BuildMenu, which wires a new container and
 * navigation, pushes the main screen and starts the replay. Host, Saver, Journal, Runs, the
 * templates and the sheets outlive a load, while Navigation and Restore are replaced by it. Call
 * LoadMenu before using either of those two.
 */
using System.Numerics;
using EduTumbli.GameCore.Shell;
using EduTumbli.GameCore.Speech;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Alphabet;
using EduTumbli.MetaGame.MainMenu.Letters;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using EduTumbli.MetaGame.Runner;
using EduTumbli.MetaGame.States;
using EduTumbli.PlayerData;
using EduTumbli.PlayerData.RewardData;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Galvor.Core;
using Galvor.Navigation;
using Galvor.ZCore.Patterns.Factory;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;
using Tumbli.Game.Tests.Support;
using Tumbli.MetaGame.Alphabet;
using Tumbli.MetaGame.Configs.MiniGame;
using static Tumbli.Game.Tests.RewardData.RewardSheets;

namespace Tumbli.Game.Tests.MetaGame.States;

/// <summary>
/// The main menu's own screens over real parts, in a scene "MainMenu" that is left for a scene
/// "Game" and loaded afresh, as a mini-game run does; the one-slot memory lives across the loads.
/// Each load pushes the main screen with its animation and replays the memory, as the menu's
/// scenario does. Screens are bare: tiles without pictures, scrolls wider than their windows.
/// </summary>
public sealed class MenuRestoreStage : IDisposable
{
    public const string Menu = "MainMenu";

    private readonly SceneCatalogue _catalogue = new();
    private readonly AlphabetSettingsProvider _alphabets;
    /// <summary>
    /// Made once and handed to the screen provider of each menu load, so a reload builds its
    /// screens from the same templates.
    /// </summary>
    private readonly ScreenWithoutPayload[] _templates;
    private readonly Sheets _sheets = new();

    public MenuRestoreStage()
    {
        // Property initialisers run before the constructor body, so Host already exists here. The
        // templates below are created in it too, which is why they are made in the body and not in
        // a field initialiser.
        Screen.Of(Host).SetSize(1920, 1080);
        Host.Scenes.Catalogue = _catalogue;
        _alphabets = new AlphabetSettingsProvider(
            [Alphabet(AlphabetKeys.Russian, "А", "Б", "В"), Alphabet(AlphabetKeys.English, "A", "B")], []);
        _templates = [MainTemplate(), AlphabetTemplate(), LetterTemplate(), SingleGamesTemplate()];
        _catalogue.Add(Menu, BuildMenu);
        _catalogue.Add("Game", _ => { });
    }

    public EngineHost Host { get; } = new();

    /// <summary>
    /// The same saver is bound into the new container of each load. That is what carries the
    /// remembered screen from one menu to the next.
    /// </summary>
    public MetaStateSaver Saver { get; } = new();

    /// <summary>
    /// Runs on across loads; a test that wants the entries of one load clears it just before that
    /// load.
    /// </summary>
    public List<string> Journal { get; } = [];

    /// <summary>
    /// Null until the menu is first loaded. After LeaveForGame it still refers to the navigation of
    /// the menu that was left, until the next LoadMenu replaces it.
    /// </summary>
    public RecordingNavigation Navigation { get; private set; } = null!;

    /// <summary>What the tapped game tiles asked of the runner.</summary>
    public List<string> Runs { get; } = [];

    /// <summary>The replay of the memory started by the last load of the menu.</summary>
    public Promise Restore { get; private set; } = null!;

    /// <summary>
    /// The stack is listed from the top down, so the first match is the uppermost screen of that
    /// type, even with others above it. With no such screen, First throws and the test fails there.
    /// </summary>
    public T Topmost<T>()
        where T : ScreenWithoutPayload => Navigation.ScreenStack.OfType<T>().First();

    /// <summary>The stack from the top down, each screen with what it shows.</summary>
    public string[] Stack() => [.. Navigation.ScreenStack.Select(s => s switch
    {
        AlphabetScreen a => $"alphabet {a.Language}",
        MiniGameScreen m => $"letter {m.Payload!.Letter}",
        SingleMiniGamesScreen => "single games",
        _ => "main",
    })];

    public void LoadMenu()
    {
        Load(Menu);
        // Sixty frames of 1/60 s give one second, after the frame Load itself runs, for the push
        // animation and the replay to finish before a test looks at the stack.
        Step(60);
    }

    /// <summary>
    /// Runs a single frame through Load, enough for the switch. The tapped tile does not cause the
    /// switch here, so a test calls this itself after the tap.
    /// </summary>
    public void LeaveForGame() => Load("Game");

    public void Step(int frames = 1) => Host.RunFrames(frames, 1f / 60f);

    /// <summary>
    /// A lazy query over the log: it is evaluated when enumerated, so it includes errors logged
    /// after the property was read.
    /// </summary>
    public IEnumerable<LogEntry> Errors => Host.Log.Entries.Where(e => e.Level >= LogLevel.Error);

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Letters are made with null as their second argument, and keep the order in which they are
    /// given.
    /// </summary>
    private static AlphabetLettersSettings Alphabet(string key, params string[] letters) =>
        new(key, letters.Select(l => new AlphabetLetter(l, null)));

    private void Load(string scene)
    {
        var load = Host.Scenes.LoadScene(scene);
        // The load is requested first and completes during this frame; the assertion stops a test
        // early if the scene was not ready, instead of letting it fail later on a missing screen.
        Step();
        Assert.True(load.IsDone, $"the scene {scene} did not load");
    }

    /// <summary>
    /// The catalogue calls this for each load of the menu scene, so everything made here, container
    /// included, belongs to that one visit.
    /// </summary>
    private void BuildMenu(Scene scene)
    {
        var camera = Host.CreateObject("Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = 5.4f;

        var root = Host.CreateObject("Menu");
        // The root stays inactive while its parts are added and the creator is injected, and is
        // switched on once the wiring is complete. Activating it sooner would let the components
        // start without their services.
        root.SetActive(false);
        root.AddComponent<LayoutSystem>();
        root.AddComponent<ControlsSystem>();
        root.AddComponent<LayoutSystemRaycaster>();
        var blockers = root.AddComponent<SingleRaycasterBlockerCreator>();
        var creator = root.AddComponent<InjectingScreenCreator>();
        // New screens are placed under a child stretched over the whole root.
        creator.ScreenTransform = Stretch("Screens", root.Transform).Transform;

        var container = new Container();
        // The navigation is built before the bindings because it is itself bound for the screens
        // and state loaders. It needs the creator, whose injection has to wait until the container
        // is filled.
        Navigation = new RecordingNavigation(Journal, root, new AssetListScreenProvider(_templates), creator, blockers);
        container.BindInstance<INavigationManager>(Navigation);
        Bind(container);
        creator.Inject(container);
        root.SetActive(true);

        // The main screen has to be on the stack before the replay starts: the state loaders open
        // their screens from it and log an error when it is missing. The push is not awaited, so
        // the replay begins in the same call.
        Navigation.PushScreenAsync<MainMenuScreen>(true);
        // Kept so that a test can check that the replay finished; with an empty slot it opens
        // nothing.
        Restore = container.Resolve<IMetaLoader>().Load();
    }

    /// <summary>What the menu's installer binds for these screens: the slot, the alphabets and sheets for real, the rest recorded.</summary>
    private void Bind(Container container)
    {
        container.BindInstance<IMetaStateSaver>(Saver);
        container.BindInstance<IAlphabetSettingsProvider>(_alphabets);
        // One object answers for both the alphabets and the background sprites, so the two
        // interfaces are bound to the same instance.
        container.BindInstance<IBackgroundSpriteProvider>(_alphabets);
        container.BindInstance<ILetterMiniGamesDataProvider>(_sheets.Letters);
        container.BindInstance<ISingleMiniGamesDataProvider>(_sheets.Singles);
        container.BindInstance<IMiniGameConfigDataProvider>(_sheets.Games);
        container.BindInstance<ITaskSpeaker>(new RecordingTaskSpeaker());
        container.BindInstance(new MiniGameDefaultBackgroundColors());
        // This and the similar bindings below hand out recording proxies in place of services the
        // restore does not depend on; the container can then resolve the screens without real
        // speech, rewards or previews.
        container.BindInstance(CallRecorder.Create<IHintSpeaker>().Proxy);
        container.BindInstance(CallRecorder.Create<IPuzzleRewardResolver>().Proxy);
        container.BindInstance(CallRecorder.Create<ILetterMiniGamePassedResolver>().Proxy);
        container.BindInstance(CallRecorder.Create<IMiniGameDefaultBackgroundProvider>().Proxy);
        container.BindInstance(CallRecorder.Create<IMiniGamePreviewDataProvider>().Proxy);
        // Writes into the stage's own list, so a tap made before leaving can still be checked
        // after the reload.
        container.BindInstance<IMiniGameRunner>(new TileRuns(Runs));
        container.BindInstance<IPlayableGames>(new EveryGamePlayable());
        container.Bind<MiniGameScreenServices>().AsSingle();
        // The real factory picks the loader by state. Its result type is nullable because a state
        // may have no loader.
        container.BindFactory<MetaState, IMetaStateLoader?, StateLoadersFactory>().FromFactory<CustomStateLoadersFactory>();
        container.Bind<IMetaLoader>().To<MetaStateLoader>().AsSingle();
    }

    private MainMenuScreen MainTemplate() => Template<MainMenuScreen>(false);

    private AlphabetScreen AlphabetTemplate()
    {
        var screen = Template<AlphabetScreen>(true);
        screen.Scroll = Scroll(screen.Transform, out var content);
        // The letter tiles become children of the scrolled row, which is what makes the alphabet's
        // scroll position meaningful.
        screen.LetterFactory = Factory<MiniGameLetterFactory, MiniGameLetterArgs, MiniGameLetter>(screen.Transform, content, LetterTile());
        return screen;
    }

    private MiniGameScreen LetterTemplate()
    {
        var screen = Template<MiniGameScreen>(true);
        screen.Scroll = Scroll(screen.Transform, out var content);
        // Here the letter tile goes straight under the screen and stays put, while the game tiles
        // of the next line go into the scrolled row.
        screen.LetterFactory = Factory<MiniGameLetterFactory, MiniGameLetterArgs, MiniGameLetter>(screen.Transform, screen.Transform, LetterTile());
        screen.GameFactory = Factory<MiniGameFactory, MiniGameArgs, MiniGameView>(screen.Transform, content, GameTile());
        return screen;
    }

    private SingleMiniGamesScreen SingleGamesTemplate()
    {
        var screen = Template<SingleMiniGamesScreen>(true);
        screen.Scroll = Scroll(screen.Transform, out var content);
        screen.GameFactory = Factory<MiniGameFactory, MiniGameArgs, MiniGameView>(screen.Transform, content, GameTile());
        return screen;
    }

    /// <summary>
    /// The caller states whether the screen should cover the full area, and the assertion compares
    /// that with what the screen type reports. A change to that property in the screen class
    /// therefore fails in the stage's constructor, before any test body runs.
    /// </summary>
    private T Template<T>(bool fullScreen)
        where T : ScreenWithoutPayload, IMainMenuScreen, new()
    {
        var template = Host.CreateTemplate(typeof(T).Name);
        // Aligned from corner to corner, so the screen takes the size of whatever parent it is
        // placed under.
        var rect = template.AddComponent<LayoutRect>();
        (rect.AlignMin, rect.AlignMax) = (Vector2.Zero, Vector2.One);
        ShellViews.Visibility(template, typeof(T).Name, 0.3f, 0.9f, unscaled: true, scalePath: null);
        var screen = template.AddComponent<T>();
        Assert.Equal(fullScreen, screen.IsFullScreen);
        return screen;
    }

    /// <summary>A window of 1600 layout units with a content row of 4000, its left edge on the window's.</summary>
    private LayoutScroll Scroll(Transform parent, out Transform content)
    {
        var window = Rect("Window", parent, new Vector2(1600f, 600f), new Vector2(0.5f), new Vector2(0.5f));
        var row = Rect("Content", window.Transform, new Vector2(4000f, 600f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        // With pivot and alignment both at the left edge, position 0 shows the start of the row
        // and negative values move it left. The row overhangs by 4000 - 1600 = 2400 units, so
        // positions such as -300 or -500 lie inside the range and are not limited by the row's
        // end.
        row.Pivot = new Vector2(0f, 0.5f);
        var scroll = window.SceneObject.AddComponent<LayoutScroll>();
        scroll.ViewportRect = window;
        scroll.ScrollContent = row;
        content = row.Transform;
        return scroll;
    }

    /// <summary>
    /// The constraints tie the product to the arguments its factory passes on, so a tile type that
    /// cannot be initialised from TArgs does not compile. The factory object sits under parent,
    /// while its products go under childRoot, which may be a different place.
    /// </summary>
    private TFactory Factory<TFactory, TArgs, TProduct>(Transform parent, Transform childRoot, TProduct prototype)
        where TFactory : TemplateFactoryBehaviour<TArgs, TProduct>, new()
        where TProduct : Component, IFactoryInit<TArgs>
    {
        var factory = Host.CreateObject(typeof(TFactory).Name, parent).AddComponent<TFactory>();
        factory.Prototype = prototype;
        factory.ChildRoot = childRoot;
        return factory;
    }

    private MiniGameLetter LetterTile()
    {
        var template = Host.CreateTemplate("LetterTile");
        template.AddComponent<LayoutRect>().Size = new Vector2(300f, 300f);
        var tile = template.AddComponent<MiniGameLetter>();
        // The text sits on a child object and must be assigned by hand, as no prefab fills the
        // field here.
        tile.LetterText = Host.CreateObject("Letter", template.Transform).AddComponent<TextRenderer>();
        return tile;
    }

    private MiniGameView GameTile()
    {
        var template = Host.CreateTemplate("GameTile");
        template.AddComponent<LayoutRect>().Size = new Vector2(400f, 250f);
        return template.AddComponent<MiniGameView>();
    }

    /// <summary>
    /// Zero size with alignment from 0 to 1 adds nothing to the parent's own extent, so the
    /// rectangle fills it.
    /// </summary>
    private LayoutRect Stretch(string name, Transform parent) => Rect(name, parent, Vector2.Zero, Vector2.Zero, Vector2.One);

    /// <summary>
    /// The size and alignment are set after the object has its parent; pivot is left as it is, so a
    /// caller needing another one sets it on the result, as Scroll does.
    /// </summary>
    private LayoutRect Rect(string name, Transform parent, Vector2 size, Vector2 alignMin, Vector2 alignMax)
    {
        var rect = Host.CreateObject(name, parent).AddComponent<LayoutRect>();
        (rect.Size, rect.AlignMin, rect.AlignMax) = (size, alignMin, alignMax);
        return rect;
    }

    /// <summary>The menu's sheets: the letters' games and the single games.</summary>
    private sealed class Sheets
    {
        /// <summary>
        /// The ids here must match those in the sheets below, since the tiles are built from both.
        /// The last row ends in a comma, which leaves its DB cell empty.
        /// </summary>
        private const string GameRows = "ID,Scenes,DB\nEggs,EggsScene,Letter\nTrace,TraceScene,Letter\nCopyBook,CopyBook,CopyBook\nShadows,Shadows,";

        public Sheets()
        {
            // A games cell lists entries of the form id:number separated by spaces. The number
            // reaches the runner as the group: for Б, "Eggs:7 Trace:1" makes a tap on Trace record
            // "Trace Russian Б 1".
            var document = Document(
                ("MinigamesAll", GameRows),
                ("GamesLetterRu", "Content,Games,MoreGames\nА,Eggs:7,\nБ,Eggs:7 Trace:1,\nВ,Trace:1,"),
                ("GamesLetterEn", "Content,Games,MoreGames\nA,Eggs:3,\nB,Trace:1,"),
                ("GamesRR", "Content,Games,MoreGames\nCopyBook,CopyBook:0,\nShadows,Shadows:0,"));
            // The three providers read one document, so the letters' games and the single games
            // refer to the same game table.
            Games = new MiniGameConfigDataProvider(document);
            Letters = new LetterMiniGamesDataProvider(document);
            Singles = new SingleMiniGamesDataProvider(document);
        }

        public MiniGameConfigDataProvider Games { get; }

        public LetterMiniGamesDataProvider Letters { get; }

        public SingleMiniGamesDataProvider Singles { get; }
    }

    /// <summary>
    /// Notes the request and starts nothing: no scene is switched and no result is stored.
    /// </summary>
    private sealed class TileRuns(List<string> runs) : IMiniGameRunner
    {
        /// <summary>
        /// The parts are joined by spaces in the order id, language, letter, group; tests compare
        /// the whole string, so changing the format breaks them.
        /// </summary>
        public void RunAlphabetGame(string id, string language, string letter, int group) => runs.Add($"{id} {language} {letter} {group}");

        public void RunSingleGame(string id) => runs.Add(id);
    }

    /// <summary>The screen stack that writes each screen it makes and each switch of its animation.</summary>
    public sealed class RecordingNavigation(List<string> journal, SceneObject invoker, IScreenProvider provider, IScreenCreator creator, IBlockerCreator blockers)
        : NavigationManager(invoker, provider, creator, blockers, false), INavigationManagerAnimation
    {
        /// <summary>
        /// Records the switch without passing it on, so pushes are animated or not purely by their
        /// own argument. The journal shows when the replay turned animation off and on again.
        /// </summary>
        public void SetAnimated(bool value) => journal.Add($"animated {value}");

        /// <summary>
        /// Uses the runtime type, giving entries such as "AlphabetScreen made". Together with the
        /// switches this shows the order in which a replay builds its screens.
        /// </summary>
        protected override void OnScreenCreated<TScreen>(TScreen instance) => journal.Add($"{instance.GetType().Name} made");
    }
}
