/*
 * Builds one tile for each runnable single game while the screen enters, and passes a tapped
 * game's id to the game runner. The tile factory must be set and Inject called before entering,
 * because tile creation depends on both. The tiles share one list, which the lookup, the scrolling
 * and the state change after entering all read. A completion source is set once the tiles exist,
 * and both scroll methods hand its promise on together with the scroll.
 */
using EduTumbli.MetaGame.Runner;
using EduTumbli.MetaGame.States;
using Galvor.Controls.Layout;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;
using Tumbli.MetaGame.Configs.MiniGame;

namespace EduTumbli.MetaGame.MainMenu.MiniGames;

/// <summary>
/// The games that need no letter, the rows with the most games first. A tap starts the game as a
/// single game; the scroll is remembered before that, on focus loss and on destruction.
/// </summary>
public sealed class SingleMiniGamesScreen : MainMenuScreenBase<VoidPayload>
{
    private readonly List<MiniGameView> _miniGames = [];
    private readonly PromiseCompletionSource _promiseCompletionSource = new();
    private MiniGameFactory? _miniGameFactory;
    private LayoutScroll? _scroll;
    private float _gridSpacingX = 498f;
    private ISingleMiniGamesDataProvider? _singleMiniGamesDataProvider;
    private IMiniGamePreviewDataProvider? _miniGamePreviewDataProvider;
    private IMiniGameRunner? _gameRunner;
    private IMetaStateSaver? _metaStateSaver;
    private IMiniGameConfigDataProvider? _miniGameConfigDataProvider;
    /// <summary>
    /// While this is null every game counts as runnable, so tiles are then created without
    /// filtering.
    /// </summary>
    private IPlayableGames? _playable;

    public SingleMiniGamesScreen() => IsFullScreen = true;

    public MiniGameFactory? GameFactory { get => _miniGameFactory; set => _miniGameFactory = value; }

    public LayoutScroll? Scroll { get => _scroll; set => _scroll = value; }

    public float GridSpacingX { get => _gridSpacingX; set => _gridSpacingX = value; }

    public IReadOnlyList<MiniGameView> MiniGames => _miniGames;

    [Inject]
    public void Inject(
        ISingleMiniGamesDataProvider singleMiniGamesDataProvider,
        IMiniGamePreviewDataProvider miniGamePreviewDataProvider,
        IMiniGameRunner gameRunner,
        IMetaStateSaver metaStateSaver,
        IMiniGameConfigDataProvider miniGameConfigDataProvider,
        IPlayableGames playable)
    {
        _playable = playable;
        _singleMiniGamesDataProvider = singleMiniGamesDataProvider;
        _miniGamePreviewDataProvider = miniGamePreviewDataProvider;
        _gameRunner = gameRunner;
        _metaStateSaver = metaStateSaver;
        _miniGameConfigDataProvider = miniGameConfigDataProvider;
    }

    /// <summary>
    /// Gives null for an id without a tile, which includes a game left out because it cannot run.
    /// </summary>
    public MiniGameView? GetMiniGameView(string id) => _miniGames.Find(t => t.GameId == id);

    public void SaveState()
    {
        // Without a scroll there is no position to store, so a state saved earlier is left alone.
        if (_scroll is not null)
        {
            _metaStateSaver?.SetState(MetaState.SingleGame, new SingleGameMetaStateInfo(_scroll.ScrollPosition));
        }
    }

    public void OnGameClicked(string miniGameId)
    {
        SaveState();
        _gameRunner?.RunSingleGame(miniGameId);
    }

    public Promise SetScrollValue(float value) => MiniGameTiles.MoveAfterEntered(_promiseCompletionSource.promise, _scroll, value, 0f);

    /// <summary>
    /// Hands over the live list, not a copy, so a call made before entering passes a list that is
    /// filled afterwards.
    /// </summary>
    public Promise ScrollToMiniGame(string mgId) => MiniGameTiles.ScrollToGame(_miniGames, mgId, _promiseCompletionSource.promise, _scroll, _gridSpacingX);

    public void SetScreenVisible(bool value) => GetComponent<BoolAnimator>()?.SetValue(value);

    protected override void OnEntering()
    {
        CreateMiniGames();
        // Must come after the tiles are created: code waiting on the promise may look a tile up in
        // the list. If creation throws, this line is not reached.
        _promiseCompletionSource.SetResult();
    }

    protected override void OnEntered()
    {
        foreach (var tile in _miniGames)
        {
            tile.SetState(true, false);
        }
    }

    protected override void OnFocusLost() => SaveState();

    protected override void OnDestroyed()
    {
        // When the answer is false nothing is written and the state stored last stays. The save
        // comes before the base clean-up.
        if (MenuScreenStack.RemembersOnDestroy(this))
        {
            SaveState();
        }

        base.OnDestroyed();
    }

    private void CreateMiniGames()
    {
        var factory = _miniGameFactory ?? throw new InvalidOperationException("The single-games screen has no game factory.");
        // A missing provider counts as no rows, so the loop does not run and its checks for the
        // other providers do not throw.
        var rows = _singleMiniGamesDataProvider?.GetSingleMiniGameData() ?? [];
        // A game the sheets leave unable to run was said at start-up; its tile would only bounce back.
        foreach (var row in MiniGameTiles.SingleGamesOrder(rows).Where(r => _playable?.CanRun(r.Id) ?? true))
        {
            // Null comes either from a missing provider or from GetData finding nothing for the
            // id; both end in the same exception, which also stops the rows that follow.
            var game = _miniGameConfigDataProvider?.GetData(row.Id)
                ?? throw new InvalidOperationException("The single-games screen was not injected.");
            var previews = _miniGamePreviewDataProvider ?? throw new InvalidOperationException("The single-games screen was not injected.");
            var args = new MiniGameArgs
            {
                MiniGameId = row.Id,
                PreviewData = MiniGameTiles.PreviewOf(game, previews),
                Passed = false,
                MiniGameTitle = game.Title,
            };
            // Nothing else in this class adds to the tile list, so lookup and scrolling depend on
            // this call to fill it.
            MiniGameTiles.Create(factory, args, OnGameClicked, _miniGames);
        }
    }
}
