/*
 * Sets up the mini-game runner for tests with the game's own bindings over in-memory sheets and
 * storage, and replaces scene switching, exit menus, speech, analytics and the end steps with
 * recorders. The constructor loads the player models, lists the built scenes, binds the recorders,
 * lets the installer add the rest, starts the container and resolves the runner. A test then calls
 * Runner, ends rounds through Switcher or PlayAll, and reads Journal, which the switcher and the
 * shell both write. Dispose the stage after each test, as it owns the container and the storage.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.ExitGame;
using EduTumbli.GameCore.Speech;
using EduTumbli.MetaGame.Runner;
using EduTumbli.PlayerData;
using EduTumbli.PlayerData.GroupGamesData;
using EduTumbli.PlayerData.RewardData;
using Galvor.Analytics;
using Galvor.Core.Asyncs;
using Galvor.Framework.Tests.Scenarios;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Galvor.Scenarios.ExitMenu;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Game.Tests.Support;
using Tumbli.MetaGame.Bootstrap;
using Tumbli.MinigamesConfigs;
using static Tumbli.Game.Tests.RewardData.RewardSheets;

namespace Tumbli.Game.Tests.MetaGame.Runner;

/// <summary>
/// The mini-game runner as the root installer binds it (its mini-game flow bindings), over a small
/// document, the player's real records and a recording scenes switcher; the end-of-round and end-of-game steps, the round progress and
/// the switches write one journal, so a test reads the order in which a run did things.
/// </summary>
public sealed class RunnerStage : IDisposable
{
    /// <summary>
    /// A line break inside a quoted cell separates scenes, so Pair has two and Triple three. Copy
    /// and Sorter are run as single games, Sorter without a database. The rows from NoScenes on are
    /// there to fail, for want of a scene, a usable task or a catalogue entry.
    /// </summary>
    public const string Games =
        "ID,Scenes,DB,Type,Music,Transition\n" +
        "Trace,TraceScene,Letter,Meadow,game_calm,Fade\n" +
        "Pair,\"PairA\nPairB\",WordImage,Pond,game_fun,Slide\n" +
        "Triple,\"T1\nT2\nT3\",ContentWord,,game_fun,Slide\n" +
        "Copy,CopyScene,CopyBook,,game_calm,Fade\n" +
        "Sorter,SorterScene,,,game_fun,Fade\n" +
        "NoScenes\n" +
        "Colors,ColorScene,ColorsImages,,game_fun,Fade\n" +
        "Finder,FindScene,FindSymbol,,game_fun,Fade\n" +
        "Missing,MissingScene,MissingSymbol,,game_fun,Fade\n" +
        "Unbuilt,UnbuiltScene,,,game_fun,Fade";

    /// <summary>The scenes the stage's catalogue holds: every scene the sheets name but "UnbuiltScene" and "UnbuiltTheatre", not built yet.</summary>
    public static readonly string[] BuiltScenes =
        ["TraceScene", "PairA", "PairB", "T1", "T2", "T3", "CopyScene", "SorterScene", "ColorScene", "FindScene", "MissingScene", "Theatre", "Audiobook", "StickerScene"];

    /// <summary>
    /// The first cell of А must come out as the three tasks раз, два and три: the outer spaces and
    /// the blank last line don't count. The cell of Б has its blank line in the middle, which stops
    /// the run.
    /// </summary>
    public const string LetterRu = "Content,Order,Task\nА,1,\" раз\nдва\nтри \n\"\nА,2,второе\nБ,1,\"б1\n\nб3\"";

    /// <summary>
    /// The Russian sheet of a letter database ends in Ru, so "Letter" in Games is read from
    /// LetterRu. CopyBook has neither the ending nor a Content column, as it serves a single game.
    /// MissingSymbol has no sheet here.
    /// </summary>
    private static readonly (string, string)[] s_sheets =
    [
        ("MinigamesAll", Games),
        ("Settings", "Key,Music\nMainMenuTrack,menu\nSoundSplash,splash"),
        ("LetterRu", LetterRu),
        ("WordImageRu", "Content,Order,Task\nА,1,\"w1\nw2\nw3\""),
        ("ContentWordRu", "Content,Order,Task\nА,1,\"c1\nc2\""),
        ("FindSymbolRu", "Content,Order,Task\nА,first,f"),
        ("CopyBook", "Order,Task\n1,7"),
        ("Theatre", Theatre + "\nplay_u,UnbuiltTheatre,Play U,play_u,,theatre"),
        ("Audiobook", Audiobook),
        ("Stickerbook", "ID,Scene,Name,Preview,Status,Music\nbook_s,StickerScene,Book,preview,,stickerbook"),
        Order(),
        TheatreRewards(),
        AudiobookRewards(),
        StickerRewards(),
    ];

    private readonly StorageWorld _storage = new();
    private readonly Container _container = new();

    public RunnerStage()
    {
        // The switcher and the shell need the journal, and a property initialiser can't refer to
        // another instance member, so they are made here. Sharing one list is what puts steps and
        // switches in a single order.
        Switcher = new RecordingScenesSwitcher(Journal);
        Shell = new RecordingShell(Journal);
        // Both models are loaded before they are bound, so whatever the installer builds on them
        // finds them filled.
        Passed.Load();
        Groups.Load();
        var document = Document(s_sheets);

        foreach (var scene in BuiltScenes)
        {
            // The scene's setup is empty because the recording switcher takes the place of real
            // loading; only the listed name matters to the runner.
            Host.Scenes.Catalogue.Add(scene, _ => { });
        }

        _container.BindInstance(Host);
        _container.BindInstance<IScenesSwitcher>(Switcher);
        _container.BindInstance<IExitMenuProvider>(ExitMenus);
        // One shell stands behind three interfaces, so progress and both end steps land in the
        // same journal.
        _container.BindInstance<IRoundProgress>(Shell);
        _container.BindInstance<IFinishRoundScenario>(Shell);
        _container.BindInstance<IFinishScenario>(Shell);
        _container.BindInstance<ITaskSpeaker>(Speaker);
        _container.BindInstance<IAnalyticsFacade>(Analytics);
        _container.BindInstance(Passed);
        _container.BindInstance(Groups);
        // The game's installer adds the remaining bindings, so the runner works with its real
        // collaborators, and a change to those bindings is tested too.
        BootStrapInstaller.BindRunAndConfiguration(_container, document, document, new MinigamesImagesSettings([]), new PuzzleRewardModel(), new RewardsUserModel());
        _container.Start();
        // The casts give the tests the concrete types, and they fail at once if the installer
        // binds another one.
        Quit = (ApplicationQuitListenService)_container.Resolve<IApplicationQuitListener>();
        Runner = (MiniGameRunnerService)_container.Resolve<IMiniGameRunner>();
        // Drops whatever start-up wrote, so a test's journal begins with its run.
        Journal.Clear();
    }

    public EngineHost Host => _storage.World.Host;

    public List<string> Journal { get; } = [];

    public RecordingScenesSwitcher Switcher { get; }

    public RecordingShell Shell { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public ExitMenuSet ExitMenus { get; } = new();

    public PassedGamesModel Passed { get; } = new();

    public GroupIndexModel Groups { get; } = new();

    public ApplicationQuitListenService Quit { get; }

    public RecordingTaskSpeaker Speaker { get; } = new();

    public MiniGameRunnerService Runner { get; }

    public T Resolve<T>() => _container.Resolve<T>();

    /// <summary>The records as stored: what a run that records nothing must leave as it found.</summary>
    public (string? Solved, string? Groups) Stored() =>
        (Read("SolvedGamesData"), Read("GroupIndexData"));

    /// <summary>
    /// Filtered anew at each use, so a count taken before a run can be used afterwards to skip the
    /// older entries.
    /// </summary>
    public IEnumerable<LogEntry> Problems => Host.Log.Entries.Where(e => e.Level >= LogLevel.Warning);

    public static EduGameResult Completed() => new(completed: true) { Result = ScenarioFinishResult.Finished };

    public static EduGameResult Left() => new() { Result = ScenarioFinishResult.Cancelled };

    public static EduGameResult Failed() => new() { Result = ScenarioFinishResult.Failed };

    /// <summary>
    /// Differs from Completed only in DebugCompleteGame, on which the runner ends the whole game
    /// and not just the round.
    /// </summary>
    public static EduGameResult DebugWin() => new(completed: true) { Result = ScenarioFinishResult.Finished, DebugCompleteGame = true };

    /// <summary>Ends every round that the run switches to with <paramref name="result"/>, as long as the run plays.</summary>
    public void PlayAll(Func<EduGameResult> result)
    {
        // Ending a round lets the runner go on to its next scene, which makes Running non-null
        // again; the loop stops once no round is open. The delegate is called per round, so each
        // gets a result object of its own.
        while (Switcher.Running is not null)
        {
            Switcher.End(result());
        }
    }

    public void Dispose()
    {
        // The container goes first, since it holds the host that belongs to the storage world.
        _container.Dispose();
        _storage.Dispose();
    }

    /// <summary>
    /// Null tells a record never written from one stored as text, so Stored also notices a first
    /// write.
    /// </summary>
    private string? Read(string record) => _storage.Settings.HasKey(record) ? _storage.Settings.GetString(record) : null;

    /// <summary>The end-of-round and end-of-game steps and the round progress, as one journal; the end of a round can be held.</summary>
    public sealed class RecordingShell(List<string> journal) : IRoundProgress, IFinishRoundScenario, IFinishScenario
    {
        private PromiseCompletionSource? _held;

        public bool HoldRoundFinish { get; set; }

        public void ReleaseRoundFinish() => PromiseCompletionSource.SafeCompleteAndNull(ref _held);

        public void InitProgress(int progressMax) => journal.Add($"progress of {progressMax}");

        public void ReportProgress(int progressValue) => journal.Add($"progress {progressValue}");

        /// <summary>
        /// Both finish interfaces have a Finish without parameters, so each is implemented
        /// explicitly to write its own entry.
        /// </summary>
        Promise IFinishRoundScenario.Finish()
        {
            journal.Add("round finished");
            // The flag stays on after a release, so a later round end is held as well and needs
            // its own release.
            if (HoldRoundFinish)
            {
                _held = new PromiseCompletionSource();
                return _held.promise;
            }

            return Done();
        }

        Promise IFinishScenario.Finish()
        {
            journal.Add("game finished");
            return Done();
        }

        private static Promise Done()
        {
            // Completed before it is returned, so the run can go on within the same call and the
            // tests need no frames.
            var done = new Promise();
            done.SetResult();
            return done;
        }
    }

    /// <summary>One recording exit menu per key the runner asks for.</summary>
    public sealed class ExitMenuSet : IExitMenuProvider
    {
        public Dictionary<string, RecordingExitMenu> Menus { get; } = [];

        public IExitMenu? GetExitMenu(string type)
        {
            // A menu is made on the first request and kept, so the same key gives the same object
            // and tests can compare by reference.
            if (!Menus.TryGetValue(type, out var menu))
            {
                Menus[type] = menu = new RecordingExitMenu();
            }

            return menu;
        }
    }
}
