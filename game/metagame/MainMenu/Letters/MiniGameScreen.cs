/*
 * Builds and runs the screen of a single letter. OnEntering makes the large letter tile and then
 * the game tiles from the payload and the services; OnEntered shows them and completes the promise
 * that the scroll methods wait for. A tap on a game goes to OnGameClicked, which saves the scroll
 * before the runner starts the game. While the screen lives it listens to the alphabet tile it was
 * opened from, so pictures that load late reach the large tile too, and OnDestroyed ends that
 * link.
 */
using EduTumbli.MetaGame.MainMenu.MiniGames;
using EduTumbli.MetaGame.MainMenu.Tutorial;
using EduTumbli.MetaGame.States;
using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;

namespace EduTumbli.MetaGame.MainMenu.Letters;

/// <summary>
/// One letter's screen: its large tile with the puzzle and a tile per game of the letter's row, in
/// a two-row grid. A tapped game starts through the runner with the game's group; the scroll is
/// remembered before that, when a screen covers this one and when it is destroyed.
/// </summary>
public sealed class MiniGameScreen : MainMenuScreenBase<MiniGameScreenPayload>, IMainMenuScreenTutorialButtonProvider
{
    private readonly List<MiniGameView> _miniGames = [];
    /// <summary>
    /// Completed by OnEntered. Both scroll methods pass its promise on, so they may be called
    /// before the tiles have appeared.
    /// </summary>
    private readonly PromiseCompletionSource _enterCompletionSource = new();
    private MiniGameLetterFactory? _miniGameLetterFactory;
    private MiniGameFactory? _miniGameFactory;
    private LayoutScroll? _scroll;
    private float _gridSpacingX = 498f;
    private MiniGameScreenServices? _services;
    private MiniGameLetter? _miniGameLetter;

    public MiniGameScreen() => IsFullScreen = true;

    public MiniGameLetterFactory? LetterFactory { get => _miniGameLetterFactory; set => _miniGameLetterFactory = value; }

    public MiniGameFactory? GameFactory { get => _miniGameFactory; set => _miniGameFactory = value; }

    public LayoutScroll? Scroll { get => _scroll; set => _scroll = value; }

    public float GridSpacingX { get => _gridSpacingX; set => _gridSpacingX = value; }

    public IReadOnlyList<MiniGameView> MiniGames => _miniGames;

    /// <exception cref="InvalidOperationException">The screen has no game tiles.</exception>
    public IMainMenuTutorialButton TutorialButton =>
        _miniGames.Count > 0 ? _miniGames[0] : throw new InvalidOperationException("The letter screen has no game tiles.");

    /// <summary>
    /// Throws when there is no payload, so code that may run without one, such as SaveState and
    /// OnDestroyed, reads Payload directly.
    /// </summary>
    private MiniGameScreenPayload Letter => Payload ?? throw new InvalidOperationException("The letter screen was pushed without its letter.");

    private MiniGameScreenServices Services => _services ?? throw new InvalidOperationException("The letter screen was not injected.");

    [Inject]
    public void Inject(MiniGameScreenServices services) => _services = services;

    /// <summary>
    /// Throws until OnEntering has made the tile.
    /// </summary>
    public MiniGameLetter GetLetter() => _miniGameLetter ?? throw new InvalidOperationException("The letter screen has no letter tile yet.");

    public PuzzlePart GetPuzzle(int puzzleIndex) => GetLetter().GetPuzzle(puzzleIndex);

    /// <exception cref="KeyNotFoundException">No tile carries the game.</exception>
    public MiniGameView GetMiniGameView(string gameId) =>
        _miniGames.Find(t => t.GameId == gameId) ?? throw new KeyNotFoundException($"The letter screen has no tile of the game \"{gameId}\".");

    /// <summary>
    /// Stores language, letter and scroll position, which together are enough to find this place
    /// again. Without a payload, a scroll or services it does nothing, so it can be called at any
    /// stage.
    /// </summary>
    public void SaveState()
    {
        if (Payload is null || _scroll is null)
        {
            return;
        }

        _services?.MetaStateSaver.SetState(MetaState.MiniGame, new MiniGameMetaStateInfo(Payload.Language, Payload.Letter, _scroll.ScrollPosition));
    }

    public void OnGameClicked(string miniGame)
    {
        // Saved first, so the position is stored before the runner is asked to leave for the game.
        SaveState();
        var row = Services.Letters.GetData(Letter.Language, Letter.Letter);
        // The group comes from the letter's own row, so the same game may be started with a
        // different group for another letter.
        Services.Runner.RunAlphabetGame(miniGame, Letter.Language, Letter.Letter, row.GetGroup(miniGame));
    }

    /// <summary>Jumps the grid once the tiles have appeared and two more frames have passed.</summary>
    public Promise SetScrollValue(float value) => MiniGameTiles.MoveAfterEntered(_enterCompletionSource.promise, _scroll, value, 0f);

    public Promise ScrollToMiniGame(string mgId) => MiniGameTiles.ScrollToGame(_miniGames, mgId, _enterCompletionSource.promise, _scroll, _gridSpacingX);

    protected override void OnEntering()
    {
        CreateLetter();
        CreateMiniGames();
    }

    protected override void OnEntered()
    {
        _miniGameLetter?.SceneObject.SetActive(true);
        foreach (var tile in _miniGames)
        {
            // Tiles are switched on only now, when the entering is over.
            tile.SetState(true, false);
        }

        // Comes last, so a waiting scroll finds the tiles already switched on.
        _enterCompletionSource.SetResult();
    }

    /// <summary>
    /// Reads the earned pieces afresh, because the payload's list is a copy taken when the letter
    /// was tapped.
    /// </summary>
    protected override void OnResume() =>
        _miniGameLetter?.RefreshProgress(Services.Puzzles.GetPuzzles(Letter.Language, Letter.Letter));

    protected override void OnFocusLost() => SaveState();

    protected override void OnDestroyed()
    {
        if (Payload?.Source is { } source)
        {
            // The alphabet tile is not owned by this screen and can outlive it; a handler left on
            // it would keep this screen referenced.
            source.PicturesArrived -= ShowPicturesOf;
        }

        // The stack decides whether a destroyed screen still counts as the place to return to;
        // otherwise the saved state is left untouched.
        if (MenuScreenStack.RemembersOnDestroy(this))
        {
            SaveState();
        }

        base.OnDestroyed();
    }

    private void CreateLetter()
    {
        var factory = _miniGameLetterFactory ?? throw new InvalidOperationException("The letter screen has no letter factory.");
        // The payload's pictures are those the alphabet tile showed when tapped, possibly still
        // the template's. The MiniGames state is what makes this tile bounce on a tap.
        _miniGameLetter = factory.Instantiate(new MiniGameLetterArgs
        {
            Letter = Letter.Letter,
            Background = Letter.BackgroundSprite,
            SolvedPuzzle = Letter.SolvedSprite,
            Progress = Letter.SolvedGames,
            State = MiniGameLetterState.MiniGames,
        });
        _miniGameLetter.SetSyncSource(Letter.SyncSource);
        if (Letter.Source is { } source)
        {
            // Brings in pictures that finish loading after the payload was made. OnDestroyed
            // removes the handler.
            source.PicturesArrived += ShowPicturesOf;
        }
    }

    private void ShowPicturesOf(MiniGameLetter source)
    {
        if (!IsDestroyed)
        {
            _miniGameLetter?.ShowPicturesOf(source);
        }
    }

    private void CreateMiniGames()
    {
        var factory = _miniGameFactory ?? throw new InvalidOperationException("The letter screen has no game factory.");
        var row = Services.Letters.GetData(Letter.Language, Letter.Letter);
        // A game the sheets leave unable to run for this letter was said at start-up; its tile would only bounce back.
        foreach (var entry in row.Games.Concat(row.MoreGames).Where(e => Services.Playable.CanRun(e.Id, Letter.Language, Letter.Letter)))
        {
            var game = Services.Games.GetData(entry.Id);
            var args = new MiniGameArgs
            {
                MiniGameId = entry.Id,
                PreviewData = MiniGameTiles.PreviewOf(game, Services.Previews),

                // Every tile takes its turn of the rotation, whether it shows the background or not.
                DefaultBackground = Services.DefaultBackgrounds.GetNextBackground(),
                Passed = Services.Passed.IsGamePassed(Letter.Language, Letter.Letter, entry.Id),
                MiniGameTitle = game.Title,
                Letter = Letter.Letter,
            };
            MiniGameTiles.Create(factory, args, OnGameClicked, _miniGames);
        }
    }
}
