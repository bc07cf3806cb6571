/*
 * Drives one letter tile from creation to destruction. Init puts in the text, pictures and earned
 * pieces and hooks the tap area, and OnDestroyed unhooks it. A tap runs OnClick, which raises
 * Clicked and then starts PlayClick unless an earlier click is still being played out. Pictures
 * that load later come in through SetBackground and SetSolvedPuzzle, whose PicturesArrived event
 * lets another tile copy them with ShowPicturesOf. Init and RefreshProgress pass the progress on
 * to the puzzle, then ShowCompletion sets the mark from the two.
 */
using EduTumbli.GameCore.Speech;
using EduTumbli.MetaGame.MainMenu.Tutorial;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace EduTumbli.MetaGame.MainMenu.Letters;

/// <summary>
/// The card of one letter: the letter, its background and its puzzle. Every tap is reported; the
/// spoken letter is not repeated until it has been said and a short pause has passed.
/// </summary>
public sealed class MiniGameLetter : Behaviour, IFactoryInit<MiniGameLetterArgs>, IScrollItemAnimator, IMainMenuTutorialButton
{
    private bool _forceVisible;
    private LayoutRect? _layoutRect;
    private TextRenderer? _letter;
    private SpriteRenderer? _backgroundSprite;
    private MainMenuTutorialMaskTarget? _backgroundSpriteMaskTarget;
    private Puzzle? _puzzle;
    private LayoutRectPointerEvents? _clickButton;
    private float _clickDelay = 0.5f;
    private Control? _completionMark;
    private ITaskSpeaker? _taskSpeaker;
    private IReadOnlyList<int> _progress = [];
    private MiniGameLetterState _state;
    /// <summary>
    /// False from the start of PlayClick until the letter is said and the pause is over. It holds
    /// back only the bounce and the speech, not the Clicked event.
    /// </summary>
    private bool _interactive = true;

    public event Action<MiniGameLetter>? Clicked;

    /// <summary>The tile's own picture or its solved picture arrived after the tile was made.</summary>
    public event Action<MiniGameLetter>? PicturesArrived;

    public bool ForceVisible { get => _forceVisible; set => _forceVisible = value; }

    public LayoutRect? LayoutRect { get => _layoutRect; set => _layoutRect = value; }

    public TextRenderer? LetterText { get => _letter; set => _letter = value; }

    public SpriteRenderer? BackgroundRenderer { get => _backgroundSprite; set => _backgroundSprite = value; }

    public MainMenuTutorialMaskTarget? BackgroundSpriteMaskTarget { get => _backgroundSpriteMaskTarget; set => _backgroundSpriteMaskTarget = value; }

    public Puzzle? PuzzleCover { get => _puzzle; set => _puzzle = value; }

    public LayoutRectPointerEvents? Button { get => _clickButton; set => _clickButton = value; }

    public float ClickDelay { get => _clickDelay; set => _clickDelay = value; }

    public Control? CompletionMark { get => _completionMark; set => _completionMark = value; }

    public Sprite? BackgroundSprite => _backgroundSprite?.Sprite;

    public IReadOnlyList<int> Progress => _progress;

    public Sprite? PuzzleBackground => _puzzle?.SolvedPuzzle;

    public string Letter => _letter?.Text ?? string.Empty;

    public MiniGameLetterState State => _state;

    public Transform? PuzzleTransform => _puzzle?.Transform;

    public Transform? BackgroundTransform => _backgroundSprite?.Transform;

    public BoolAnimator? Animator => GetComponent<BoolAnimator>();

    public TriggerAnimator? BounceAnimator => GetComponent<TriggerAnimator>();

    /// <summary>
    /// The scroll's interface does not allow a missing animator, so this version throws where the
    /// public property returns null.
    /// </summary>
    BoolAnimator IScrollItemAnimator.Animator => Animator ?? throw new InvalidOperationException($"The letter tile {Name} has no visibility animator.");

    public IMainMenuTutorialMaskTarget[] MaskRenderers => _backgroundSpriteMaskTarget is null ? [] : [_backgroundSpriteMaskTarget];

    public LayoutRectPointerEvents ClickButton => _clickButton ?? throw new InvalidOperationException($"The letter tile {Name} has no tap area.");

    /// <summary>
    /// A tile without a background renderer points the tutorial at its own transform instead.
    /// </summary>
    public Transform TutorialTarget => BackgroundTransform ?? Transform;

    [Inject]
    public void Inject(ITaskSpeaker taskSpeaker) => _taskSpeaker = taskSpeaker;

    /// <summary>
    /// Call it once per tile: another call would subscribe OnClick again, while OnDestroyed takes
    /// away a single subscription. Parts that are not set are skipped.
    /// </summary>
    public void Init(MiniGameLetterArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (_letter is not null)
        {
            _letter.Text = args.Letter;
        }

        // Without a picture of its own the tile keeps the one its template shows.
        if (_backgroundSprite is not null && args.Background is not null)
        {
            _backgroundSprite.Sprite = args.Background;
        }

        // A null solved picture leaves the one already shown, but the progress is applied either
        // way. Progress itself must not be null, or the puzzle throws.
        _puzzle?.Init(args.Progress, args.SolvedPuzzle);
        _progress = args.Progress;
        if (_clickButton is not null)
        {
            _clickButton.Click += OnClick;
        }

        _state = args.State;
        // Has to come after _progress is stored, because the mark is worked out from that field.
        ShowCompletion();
    }

    /// <summary>The tile's own picture, once it has loaded.</summary>
    public void SetBackground(Sprite sprite)
    {
        if (_backgroundSprite is not null)
        {
            _backgroundSprite.Sprite = sprite;
        }

        // Raised after the sprite is set, because a listener reads the new picture back from this
        // tile. It is raised even if there is no renderer to show it.
        PicturesArrived?.Invoke(this);
    }

    /// <summary>The letter's solved picture under the cover, once it has loaded.</summary>
    public void SetSolvedPuzzle(Sprite sprite)
    {
        _puzzle?.SetSolvedPuzzle(sprite);
        PicturesArrived?.Invoke(this);
    }

    /// <summary>Shows the pictures <paramref name="source"/> shows (those it has so far: the template's until its own load).</summary>
    public void ShowPicturesOf(MiniGameLetter source)
    {
        ArgumentNullException.ThrowIfNull(source);
        // Each picture is copied on its own, so a source that has only one of them does not blank
        // the other here. PicturesArrived is not raised for copied pictures.
        if (_backgroundSprite is not null && source.BackgroundSprite is { } background)
        {
            _backgroundSprite.Sprite = background;
        }

        if (source.PuzzleBackground is { } solved)
        {
            _puzzle?.SetSolvedPuzzle(solved);
        }
    }

    public Rect[] GetClickRects() => _backgroundSprite is null ? [] : [TutorialClickRects.Of(_backgroundSprite)];

    public void OnClick(LayoutPointerEventArgs args)
    {
        // Comes before the check, so a tap during the speech still reaches the listeners and can,
        // for example, open a screen.
        Clicked?.Invoke(this);
        if (_interactive)
        {
            SceneObject.Promise(PlayClick);
        }
    }

    public async Promise PlayClick()
    {
        _interactive = false;
        // Tiles in the Alphabet state speak without bouncing. The bounce is not awaited, so it
        // runs alongside the speech.
        if (_state == MiniGameLetterState.MiniGames)
        {
            BounceAnimator?.Run();
        }

        if (_taskSpeaker is not null)
        {
            await _taskSpeaker.SayLetter(Letter);
        }

        // The pause starts when the speech has ended, so a long letter name does not use it up.
        // Without a speaker the pause alone keeps the click from repeating.
        await Timeline.Delay(_clickDelay, true);
        _interactive = true;
    }

    /// <summary>
    /// Acts on the tap area and leaves _interactive alone, since PlayClick sets and clears that
    /// field itself.
    /// </summary>
    public void SetInteractive(bool value)
    {
        if (_clickButton is not null)
        {
            _clickButton.IsInteractive = value;
        }
    }

    public void SetSyncSource(Transform? syncSource)
    {
        if (_layoutRect is not null)
        {
            _layoutRect.SyncSource = syncSource;
        }
    }

    /// <summary>
    /// Fails in two ways: InvalidOperationException when the tile has no puzzle,
    /// KeyNotFoundException when no piece carries the index.
    /// </summary>
    public PuzzlePart GetPuzzle(int puzzleIndex) =>
        (_puzzle ?? throw new InvalidOperationException($"The letter tile {Name} has no puzzle.")).GetPart(puzzleIndex);

    public void RefreshProgress(IReadOnlyList<int> progress)
    {
        _progress = progress;
        _puzzle?.RefreshProgress(progress);
        ShowCompletion();
    }

    protected override void OnDestroyed()
    {
        if (_clickButton is not null)
        {
            _clickButton.Click -= OnClick;
        }
    }

    private void ShowCompletion()
    {
        if (_completionMark is not null)
        {
            // Compares amounts, not indices: with 6 pieces, progress [0, 2, 5] gives 3 against 6
            // and the mark stays hidden. This relies on progress listing each piece once. A tile
            // without a puzzle never shows the mark.
            _completionMark.Visible = _puzzle is not null && _progress.Count == _puzzle.PartsAmount;
        }
    }
}
