using EduTumbli.MetaGame.MainMenu.Letters;
using EduTumbli.MetaGame.MainMenu.Tutorial;
using EduTumbli.MetaGame.States;
using EduTumbli.PlayerData.RewardData;
using Galvor.Addressable;
using Galvor.Content;
using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.MetaGame.Alphabet;

namespace EduTumbli.MetaGame.MainMenu.Alphabet;

/// <summary>
/// Every letter of one alphabet as a scrolling row of tiles. A tapped letter opens its games; the
/// alphabet and the scroll are remembered on every tap, when a screen covers this one and when it
/// is destroyed, so the menu can be rebuilt after a game. The tiles' pictures are the screen's:
/// loaded when it is entered and released when it is destroyed.
/// </summary>
public sealed class AlphabetScreen : MainMenuScreenBase<AlphabetScreenPayload>, IMainMenuScreenTutorialButtonProvider
{
    private readonly List<MiniGameLetter> _letters = [];
    private readonly List<AsyncOperationHandle<Sprite>> _pictures = [];
    private readonly PromiseCompletionSource _enterCompletionSource = new();
    private MiniGameLetterFactory? _letterFactory;
    private AlphabetScrollBar? _alphabetScrollBar;
    private LayoutScroll? _scroll;
    private IBackgroundSpriteProvider? _backgroundSpriteProvider;
    private IPuzzleRewardResolver? _puzzleRewardResolver;
    private IMetaStateSaver? _metaStateSaver;

    public AlphabetScreen() => IsFullScreen = true;

    public MiniGameLetterFactory? LetterFactory { get => _letterFactory; set => _letterFactory = value; }

    public AlphabetScrollBar? ScrollBar { get => _alphabetScrollBar; set => _alphabetScrollBar = value; }

    public LayoutScroll? Scroll { get => _scroll; set => _scroll = value; }

    public IReadOnlyList<MiniGameLetter> Letters => _letters;

    public string Language => Payload?.Language ?? string.Empty;

    /// <exception cref="InvalidOperationException">The screen has no tiles.</exception>
    public IMainMenuTutorialButton TutorialButton =>
        _letters.Count > 0 ? _letters[0] : throw new InvalidOperationException("The alphabet screen has no letter tiles.");

    [Inject]
    public void Inject(IBackgroundSpriteProvider backgroundSpriteProvider, IPuzzleRewardResolver puzzleRewardResolver, IMetaStateSaver metaStateSaver)
    {
        _backgroundSpriteProvider = backgroundSpriteProvider;
        _puzzleRewardResolver = puzzleRewardResolver;
        _metaStateSaver = metaStateSaver;
    }

    public void SaveState()
    {
        if (Payload is null || _scroll is null)
        {
            return;
        }

        _metaStateSaver?.SetState(MetaState.Alphabet, new AlphabetMetaStateInfo(Payload.Language, _scroll.ScrollPosition));
    }

    public void LetterOnClicked(MiniGameLetter letter)
    {
        SaveState();
        SceneObject.Promise(OpenMiniGameScreenAsync, letter);
    }

    public async Promise OpenMiniGameScreenAsync(MiniGameLetter letter)
    {
        ArgumentNullException.ThrowIfNull(letter);
        var navigation = NavigationManager ?? throw new InvalidOperationException("The alphabet screen is not on a navigation stack.");
        await navigation.PushScreenAsync<MiniGameScreen, MiniGameScreenPayload>(MiniGameScreenPayload.From(letter, Language), true);
        await Timeline.SkipFrames(2);

        // The letter screen's own large tile now stands where this one was.
        letter.Animator?.SetValueImmediately(false);
    }

    /// <exception cref="InvalidOperationException">No tile shows the letter.</exception>
    public async Promise<MiniGameScreen> OpenMiniGameScreenAsync(string letter, bool animated)
    {
        var tile = _letters.Find(l => string.Equals(l.Letter, letter, StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"The alphabet screen has no letter \"{letter}\".");
        var navigation = NavigationManager ?? throw new InvalidOperationException("The alphabet screen is not on a navigation stack.");
        return await navigation.PushScreenAsync<MiniGameScreen, MiniGameScreenPayload>(MiniGameScreenPayload.From(tile, Language), animated);
    }

    /// <summary>Jumps the row to the value once the tiles exist, without a tween.</summary>
    public async Promise SetScrollValue(float value)
    {
        await _enterCompletionSource.promise;
        if (_scroll is not null)
        {
            _scroll.ScrollPosition = value;
        }
    }

    protected override void OnEntering()
    {
        var payload = Payload ?? throw new InvalidOperationException("The alphabet screen was pushed without its alphabet.");
        _alphabetScrollBar?.CreateLetters(payload.Settings.Letters);
        foreach (var letter in payload.Settings.Letters)
        {
            var background = Load(_backgroundSpriteProvider?.GetNextSprite());
            var solved = Load(letter.CompleteSprite);
            var args = new MiniGameLetterArgs
            {
                Background = background?.Result,
                Letter = letter.LetterValue,
                SolvedPuzzle = solved?.Result,
                Progress = Puzzles(letter.LetterValue),
                State = MiniGameLetterState.Alphabet,
            };
            var tile = (_letterFactory ?? throw new InvalidOperationException("The alphabet screen has no letter factory.")).Instantiate(args);
            tile.Clicked += LetterOnClicked;
            _letters.Add(tile);
            WhenLoaded(background, tile.SetBackground);
            WhenLoaded(solved, tile.SetSolvedPuzzle);
        }

        _enterCompletionSource.SetResult();
    }

    protected override void OnResume()
    {
        foreach (var tile in _letters)
        {
            tile.RefreshProgress(Puzzles(tile.Letter));
        }
    }

    protected override void OnFocusLost() => SaveState();

    /// <summary>
    /// A load of the picture the screen holds until it is destroyed (a tile background is handed to
    /// several tiles and screens in turn, so each load is a handle of its own).
    /// </summary>
    private AsyncOperationHandle<Sprite>? Load(SpriteReference? picture)
    {
        if (picture is null)
        {
            return null;
        }

        var handle = ContentLoader.Current.LoadAssetAsync<Sprite>(picture.Address);
        _pictures.Add(handle);
        return handle;
    }

    /// <summary>
    /// A picture still loading (always so the first time in a run: the load ends frames later) reaches
    /// the tile when it arrives; the tile shows its template's picture until then. A handle released
    /// with the screen never completes.
    /// </summary>
    private void WhenLoaded(AsyncOperationHandle<Sprite>? picture, Action<Sprite> show)
    {
        if (picture is null || picture.IsDone)
        {
            return;
        }

        picture.Completed += _ =>
        {
            if (picture.Result is { } sprite && !IsDestroyed)
            {
                show(sprite);
            }
        };
    }

    protected override void OnDestroyed()
    {
        foreach (var picture in _pictures)
        {
            picture.Release();
        }

        _pictures.Clear();
        if (MenuScreenStack.RemembersOnDestroy(this))
        {
            SaveState();
        }

        base.OnDestroyed();
    }

    private List<int> Puzzles(string letter) => _puzzleRewardResolver?.GetPuzzles(Language, letter) ?? [];
}
