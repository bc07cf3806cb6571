/*
 * Builds the menu's screens in a small test world, without starting the whole game. The
 * constructor makes the root object and the navigation stack, binds the screens' services to a
 * container, and injects that container into the screen creator last. A test then calls Push to
 * open a screen and reads what happened from the recording objects the stage exposes, such as
 * Runner and PassedGames. Those objects can also be filled beforehand to set up a state. Disposing
 * the stage ends both the container and the world.
 */
using EduTumbli.MetaGame.MainMenu.Letters;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using EduTumbli.MetaGame.MainMenu.Previews;
using EduTumbli.MetaGame.MainMenu.Templates;
using EduTumbli.MetaGame.Runner;
using EduTumbli.MetaGame.States;
using EduTumbli.MinigamesConfigs;
using EduTumbli.PlayerData;
using EduTumbli.PlayerData.RewardData;
using EduTumbli.GameCore.Speech;
using Galvor.Addressable;
using Galvor.Content;
using Galvor.Framework.Tests.Core;
using Galvor.Navigation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Game.Tests.Support;
using Tumbli.MetaGame.Alphabet;
using Tumbli.MetaGame.Configs.MiniGame;
using Tumbli.MinigamesConfigs;
using static Tumbli.Game.Tests.RewardData.RewardSheets;

namespace Tumbli.Game.Tests.MainMenu;

/// <summary>
/// The menu's alphabet, letter and single-games screens from their own templates on a real
/// navigation stack, over small sheets: letter "А" has games a and b in its first list and c in
/// its second; the single games are rows with 1, 0, 2 and 1 games.
/// </summary>
public sealed class MenuScreensStage : IDisposable
{
    /// <summary>
    /// PreviewName is empty in all rows, which goes with the empty preview provider bound below. A
    /// game named in the other two sheets needs its row here.
    /// </summary>
    public const string Games = "ID,Scenes,Name,PreviewName\na,SceneA,Игра А,\nb,SceneB,Игра Б,\nc,SceneC,Игра В,\ns1,S1,Один,\ns2,S2,Два,\ns3,S3,Три,\ns4,S4,Четыре,";
    /// <summary>
    /// Two spaces separate the games within a cell, and the id stands before the colon. Б has an
    /// empty second list, and В has no row although the Russian settings below include it.
    /// </summary>
    public const string Letters = "Content,Games,MoreGames\nА,a:1  b:2,c:1\nБ,a:1,";
    /// <summary>
    /// The row s2 names no game on purpose, so that a single entry without games is covered too.
    /// </summary>
    public const string Singles = "Content,Games,MoreGames\ns1,s1:0,\ns2,,\ns3,s3:0  s3:1,\ns4,s4:0,";

    public StageRunner Runner { get; } = new();

    public MetaStateSaver States { get; } = new();

    public Passed PassedGames { get; } = new();

    public TestWorld World { get; } = new();

    /// <summary>The default tile backgrounds the provider hands out, read at every turn.</summary>
    public List<Tumbli.Engine.Rendering.Sprite> DefaultBackgrounds { get; } = [];

    public Container Container { get; } = new();

    public NavigationManager Navigation { get; }

    /// <summary>The letters' owned puzzle pieces: "А" starts with 0 and 4; added pieces are kept in order.</summary>
    public Pieces Puzzles { get; } = new();

    /// <param name="content">The content loader; an empty one by default.</param>
    /// <param name="layoutRoot">Set-up of the screens' root before anything is built on it.</param>
    /// <param name="moreScreens">Further screen templates the stack can push.</param>
    /// <param name="sceneBuilt">The scenes the start-up check of the sheets finds built; every game runs when not given.</param>
    public MenuScreensStage(Func<EngineHost, ContentLoader>? content = null, Action<SceneObject>? layoutRoot = null, Func<EngineHost, IEnumerable<ScreenWithoutPayload>>? moreScreens = null, Func<string, bool>? sceneBuilt = null)
    {
        var host = World.Host;
        var root = World.Create("Menu");
        // Runs while the root is still bare, so layout set here is in place before the creator,
        // the blockers and the screens use the root.
        layoutRoot?.Invoke(root);
        var creator = root.AddComponent<InjectingScreenCreator>();
        creator.ScreenTransform = root.Transform;
        var blockers = root.AddComponent<SingleRaycasterBlockerCreator>();
        // The stack can push just the screens in this list, so a test that needs another one has
        // to pass its template through moreScreens.
        var provider = new AssetListScreenProvider([
            AlphabetScreenTemplate.Build(host),
            MiniGameScreenTemplate.BuildLetterScreen(host),
            MiniGameScreenTemplate.BuildSingleGamesScreen(host),
            .. moreScreens?.Invoke(host) ?? [],
        ]);
        Navigation = new NavigationManager(root, provider, creator, blockers, false);
        // All the data providers below read this one document, so ids match across the sheets. The
        // English letters sheet has no MoreGames column.
        var document = Document(("MinigamesAll", Games), ("GamesLetterRu", Letters), ("GamesLetterEn", "Content,Games\nA,a:1"), ("GamesRR", Singles));
        // ContentLoader.Install runs when no factory is given, and also when the factory returns
        // null.
        Container.BindInstance(content?.Invoke(host) ?? ContentLoader.Install(host));
        Container.BindInstance<INavigationManager>(Navigation);
        Container.BindInstance<IMetaStateSaver>(States);
        Container.BindInstance<IMiniGameRunner>(Runner);
        Container.BindInstance<ILetterMiniGamePassedResolver>(PassedGames);
        Container.BindInstance<IPuzzleRewardResolver>(Puzzles);
        Container.BindInstance<IBackgroundSpriteProvider>(new Backgrounds());
        Container.BindInstance<ITaskSpeaker>(new RecordingTaskSpeaker());
        Container.BindInstance<IImageDatabaseProvider>(new NoPictures());
        // The preview words come from a document of their own; only А has any, and the English
        // sheet is just its headings.
        Container.BindInstance<IMiniGamePreviewTextProvider>(new MiniGamePreviewTextProvider(Document(("PreviewWordRu", "Content,PreviewWords\nА,АИСТ"), ("PreviewWordEn", "Content,PreviewWords"))));
        Container.BindInstance(new MiniGamePreviewRotation());
        Container.BindInstance(new MiniGameDefaultBackgroundColors());
        Container.BindInstance<IMiniGamePreviewDataProvider>(new MiniGamePreviewDataProvider([]));
        // One sprite is added so that a tile can take a default background at once; a provider
        // over an empty list throws on its first turn. Tests may change the list later.
        DefaultBackgrounds.Add(Tumbli.Engine.Rendering.Sprite.Create(new Tumbli.Engine.Rendering.Texture2D(4, 4)));
        Container.BindInstance<IMiniGameDefaultBackgroundProvider>(new MiniGameDefaultBackgroundProvider(DefaultBackgrounds));
        Container.BindInstance<IMiniGameConfigDataProvider>(new MiniGameConfigDataProvider(document));
        Container.BindInstance<ILetterMiniGamesDataProvider>(new LetterMiniGamesDataProvider(document));
        Container.BindInstance<ISingleMiniGamesDataProvider>(new SingleMiniGamesDataProvider(document));
        // Without sceneBuilt every game counts as playable. With it, the real check runs over the
        // same document and asks the callback about scenes, so a test can make chosen games
        // unplayable.
        Container.BindInstance<IPlayableGames>(sceneBuilt is null ? new EveryGamePlayable() : new PlayableGames(document, new DatabaseTaskArgumentsProvider(document), sceneBuilt));
        Container.Bind<MiniGameScreenServices>().AsSingle();
        // Injection comes after the last binding because the screens get their services through
        // this creator. A new binding belongs above this line.
        creator.Inject(Container);
        World.Step();
    }

    public static AlphabetLettersSettings English { get; } = new("English", "ABCDEFGHIJKLMNOPQRSTUVWXYZ".Select(c => new AlphabetLetter(c.ToString(), null)));

    /// <summary>
    /// Three letters are enough to cover the cases: one with two lists of games, one with a single
    /// list and one without a row in the sheet.
    /// </summary>
    public static AlphabetLettersSettings Russian { get; } = new("Russian", [new AlphabetLetter("А", null), new AlphabetLetter("Б", null), new AlphabetLetter("В", null)]);

    /// <summary>
    /// Opens a screen and returns it ready for use. The call is synchronous for the test: it steps
    /// the world three frames and then insists that the push has completed, so a screen that needs
    /// more frames fails here and not later in the test.
    /// </summary>
    public T Push<T, TPayload>(TPayload payload)
        where T : ScreenWithPayload<TPayload>
        where TPayload : Payload
    {
        // The world has to be stepped between starting the push and reading its result, since
        // nothing else advances frames here.
        var push = Navigation.PushScreenAsync<T, TPayload>(payload, false);
        World.Steps(3);
        Assert.True(push.GetAwaiter().IsCompleted);
        return push.GetAwaiter().GetResult();
    }

    /// <summary>
    /// The container goes first, while the world and the objects its services refer to still exist.
    /// </summary>
    public void Dispose()
    {
        Container.Dispose();
        World.Dispose();
    }

    /// <summary>
    /// Records each start as text and runs nothing. Starting game a for А in group 1 adds "a
    /// Russian А 1", and a single game s1 adds "single s1", so tests can compare order as well as
    /// content.
    /// </summary>
    public sealed class StageRunner : IMiniGameRunner
    {
        public List<string> Runs { get; } = [];

        public void RunAlphabetGame(string id, string language, string letter, int group) => Runs.Add($"{id} {language} {letter} {group}");

        public void RunSingleGame(string id) => Runs.Add($"single {id}");
    }

    /// <summary>
    /// Goes by the game's id alone: a game marked as passed is passed for every letter and
    /// language. As the ids are a set, adding one twice still gives a count of 1.
    /// </summary>
    public sealed class Passed : ILetterMiniGamePassedResolver
    {
        public HashSet<string> Games { get; } = [];

        public bool IsGamePassed(string language, string letter, string id) => Games.Contains(id);

        public int GetGamePassedCount(string language, string letter, string id) => Games.Contains(id) ? 1 : 0;

        public void AddPassedGame(string language, string letter, string id) => Games.Add(id);
    }

    public sealed class Pieces : IPuzzleRewardResolver
    {
        private readonly Dictionary<string, List<int>> _owned = new() { ["А"] = [0, 4] };

        /// <summary>
        /// For a known letter this is the stored list itself, so later additions show in it. An
        /// unknown letter gets a new empty list that is not stored, and adding to that one changes
        /// nothing here.
        /// </summary>
        public List<int> GetPuzzles(string language, string letter) => _owned.TryGetValue(letter, out var owned) ? owned : [];

        public void AddPuzzle(string language, string letter, int puzzle)
        {
            // The first piece of a new letter creates its list. Pieces are kept by letter without
            // the language, and repeated numbers are not filtered out.
            if (!_owned.TryGetValue(letter, out var owned))
            {
                _owned[letter] = owned = [];
            }

            owned.Add(puzzle);
        }
    }

    /// <summary>
    /// Gives no background sprite at all, so the screens are built here for the case of a null
    /// reference.
    /// </summary>
    private sealed class Backgrounds : IBackgroundSpriteProvider
    {
        public SpriteReference? GetNextSprite() => null;
    }

    /// <summary>
    /// Answers as a database without pictures: an empty list for a letter, which callers can loop
    /// over, and null for a word.
    /// </summary>
    private sealed class NoPictures : IImageDatabaseProvider
    {
        public List<MinigamesImagesGameData> GetSetsForKey(string letter) => [];

        public MinigamesImagesGameData? GetSetForWord(string word) => null;
    }
}
