/*
 * Builds and drives one tile of a game grid. The view parts and the palette have to be in place
 * before Init, which picks between the preview picture and the default background, hooks the tap
 * area and stores the game's id. MiniGameTiles.Create then hides the tile at once and adds the
 * screen's tap handler; SetState later shows or hides it. OnDestroyed undoes what Init took: the
 * tap subscription and the hold on the preview's pixels.
 */
using EduTumbli.MetaGame.MainMenu.Previews;
using EduTumbli.MetaGame.MainMenu.Tutorial;
using Galvor.Controls.Layout;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace EduTumbli.MetaGame.MainMenu.MiniGames;

/// <summary>
/// The card of one mini-game: its preview composed for the screen's letter, or a tinted default
/// background with the game's title; a mark for a passed game; every tap reported with the id.
/// </summary>
public sealed class MiniGameView : Behaviour, IFactoryInit<MiniGameArgs>, IScrollItemAnimator, IMainMenuTutorialButton
{
    private SpriteRenderer? _passedSprite;
    private MainMenuTutorialMaskTarget[] _maskTargets = [];
    private BoolAnimator? _boolAnimator;
    private LayoutRectPointerEvents? _button;
    private MiniGameViewText? _miniGameViewText;
    private SpriteRenderer? _previewSpriteRenderer;
    private TextRenderer? _debugGameId;
    private MiniGameDefaultBackgroundColors? _backgroundColors;
    /// <summary>
    /// Empty until Init has run; MiniGameTiles.ScrollToGame compares it to find the tile to scroll
    /// to.
    /// </summary>
    private string _gameId = string.Empty;
    /// <summary>
    /// Set by Init only for a tile with a preview picture, so a default tile has nothing to let go
    /// of in OnDestroyed.
    /// </summary>
    private Texture2D? _previewTexture;

    public event Action<string>? GameClicked;

    public SpriteRenderer? PassedSprite { get => _passedSprite; set => _passedSprite = value; }

    /// <summary>
    /// The setter copies the given list, so changing that list afterwards does not reach the tile.
    /// </summary>
    public IReadOnlyList<MainMenuTutorialMaskTarget> MaskTargets { get => _maskTargets; set => _maskTargets = [.. value]; }

    public BoolAnimator? VisibilityAnimator { get => _boolAnimator; set => _boolAnimator = value; }

    public LayoutRectPointerEvents? Button { get => _button; set => _button = value; }

    public MiniGameViewText? ViewText { get => _miniGameViewText; set => _miniGameViewText = value; }

    public SpriteRenderer? PreviewRenderer { get => _previewSpriteRenderer; set => _previewSpriteRenderer = value; }

    public TextRenderer? DebugGameId { get => _debugGameId; set => _debugGameId = value; }

    public bool ForceVisible => false;

    public BoolAnimator? Animator => _boolAnimator;

    /// <summary>
    /// The scroll contract has no room for a missing animator, so this throws where the public
    /// Animator returns null.
    /// </summary>
    BoolAnimator IScrollItemAnimator.Animator => _boolAnimator ?? throw new InvalidOperationException($"The game tile {Name} has no visibility animator.");

    public string GameId => _gameId;

    public Transform? BackgroundTransform => _previewSpriteRenderer?.Transform;

    public SpriteRenderer? BackgroundSprite => _previewSpriteRenderer;

    public IMainMenuTutorialMaskTarget[] MaskRenderers => [.. _maskTargets];

    public LayoutRectPointerEvents ClickButton => _button ?? throw new InvalidOperationException($"The game tile {Name} has no tap area.");

    public Transform TutorialTarget => BackgroundTransform ?? Transform;

    [Inject]
    public void Inject(MiniGameDefaultBackgroundColors backgroundColors) => _backgroundColors = backgroundColors;

    public void Init(MiniGameArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        // The picture decides, not the record: MiniGameTiles.PreviewOf gives a game without a
        // preview an empty record, whose PreviewSprite is null.
        if (args.PreviewData.PreviewSprite is null)
        {
            ShowDefaultBackground(args);
        }
        else
        {
            // The picture may keep only its way back to its pixels: a worker gets them while the tile waits to appear.
            _previewTexture = args.PreviewData.PreviewSprite.Texture;
            _previewTexture.PrepareAhead();
            _previewSpriteRenderer?.SceneObject.SetActive(true);
            _miniGameViewText?.InitElements(args.Letter, args.PreviewData);
        }

        _passedSprite?.SceneObject.SetActive(args.Passed);
        if (_button is not null)
        {
            // OnDestroyed unsubscribes from whatever Button holds by then, so the button must not
            // be exchanged after this point.
            _button.Click += OnClick;
        }

        _gameId = args.MiniGameId;
    }

    public Rect[] GetClickRects() => _previewSpriteRenderer is null ? [] : [TutorialClickRects.Of(_previewSpriteRenderer)];

    public void OnClick(LayoutPointerEventArgs args) => GameClicked?.Invoke(_gameId);

    /// <summary>Fire and forget: <paramref name="force"/> jumps to the state, otherwise the animator plays its way there.</summary>
    public void SetState(bool state, bool force)
    {
        // Without an animator the whole object is switched at once, whatever force says.
        if (_boolAnimator is null)
        {
            SceneObject.SetActive(state);
            return;
        }

        if (force)
        {
            _boolAnimator.SetValueImmediately(state);
        }
        else
        {
            // The promise is dropped, so callers go on before the animation has finished.
            _boolAnimator.SetValueAsync(state).Forget();
        }
    }

    public void SetInteractive(bool value)
    {
        if (_button is not null)
        {
            _button.IsInteractive = value;
        }
    }

    protected override void OnDestroyed()
    {
        if (_button is not null)
        {
            _button.Click -= OnClick;
        }

        // The record outlives the tile: a picture never drawn goes back to its way back (one drawn is on the GPU already).
        _previewTexture?.LetPixelsGo();
    }

    private void ShowDefaultBackground(MiniGameArgs args)
    {
        if (_previewSpriteRenderer is not null)
        {
            _previewSpriteRenderer.Sprite = args.DefaultBackground;
            _previewSpriteRenderer.SceneObject.SetActive(true);
            // Each call takes the next colour of the palette all tiles share: with six colours,
            // the seventh default tile gets the first one again. A tile without a renderer uses up
            // no colour.
            _backgroundColors?.ApplyDebugColor(_previewSpriteRenderer);
        }

        // The title is written only on this path, because a default background does not show which
        // game it stands for.
        if (_debugGameId is not null)
        {
            _debugGameId.SceneObject.SetActive(true);
            _debugGameId.Text = args.MiniGameTitle;
        }
    }
}
