using System.Numerics;
using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;
using Tumbli.Tutorials.Events;

namespace EduTumbli.MetaGame.MainMenu.Tutorial;

/// <summary>
/// Leads the child to one button: the overlay dims everything but the button, swallows every tap
/// outside the button's areas and passes a tap inside on to the button as its own click, while the
/// scene's tap hand points at it. The overlay is this tutorial's own, so the hand asks for no
/// dimming of the hand controller's. Buttons let through (<see cref="LetThrough"/>, the way out of
/// the screen) take their taps under the overlay as well, and <see cref="Cancel"/> ends a tutorial
/// without its tap.
/// </summary>
public sealed class ClickButtonTutorial : Behaviour
{
    private FirstLaunchTutorialAnimator? _animator;
    private LayoutRectPointerEvents? _blackout;
    private TapTutorialController? _tutorial;
    private TutorialController? _tutorialController;
    private PromiseCompletionSource? _tutorialButtonClicked;
    private IMainMenuTutorialButton? _targetButton;
    private Rect[] _targetRects = [];
    private Camera? _camera;
    private readonly List<LayoutRectPointerEvents> _letThrough = [];

    /// <summary>Raised right before an accepted tap reaches the button.</summary>
    public event Action? BeforeClick;

    public FirstLaunchTutorialAnimator? Animator { get => _animator; set => _animator = value; }

    public LayoutRectPointerEvents? Blackout { get => _blackout; set => _blackout = value; }

    public Camera? Camera { get => _camera; set => _camera = value; }

    [Inject]
    public void Inject(TapTutorialController tutorial, TutorialController tutorialController)
    {
        _tutorial = tutorial;
        _tutorialController = tutorialController;
    }

    /// <summary>Completes once the child has tapped the button and the overlay has gone; the hand points in the variant of <paramref name="mode"/>.</summary>
    public async Promise PlayTutorial(IMainMenuTutorialButton targetButton, TutorialHandMode mode)
    {
        ArgumentNullException.ThrowIfNull(targetButton);
        var animator = _animator ?? throw new InvalidOperationException("The button tutorial has no overlay.");
        var blackout = _blackout ?? throw new InvalidOperationException("The button tutorial has no tap catcher.");
        _targetButton = targetButton;
        var clicked = _tutorialButtonClicked = new PromiseCompletionSource();

        // The overlay takes the pointers from the frame the step begins, through its fade-in: a tap
        // on the button then is the button's, as one after the fade. The controls pass would let
        // the catcher take them only after the fade's first frame, a frame late: a press on the
        // button in that frame was released over the catcher and lost.
        _targetRects = targetButton.GetClickRects();
        blackout.Click += OnTutorialButtonClick;
        blackout.UpdateVisible(true);
        blackout.UpdateInteractive(true);
        try
        {
            await animator.ShowAsync(targetButton);
            if (_tutorialButtonClicked == clicked)
            {
                _tutorialController?.SetTutorialEnabled(true);
                _tutorial?.SetEnabled(true);
                _tutorial?.Run(new TapTutorialHandArgs(targetButton.TutorialTarget, mode, pause: false), showBlackout: false);
                await clicked.promise;
            }
        }
        finally
        {
            blackout.Click -= OnTutorialButtonClick;
            _letThrough.Clear();
            _tutorial?.Stop();
        }

        await animator.HideAsync();
    }

    /// <summary>Lets the button take its taps while the running tutorial's overlay is up (until the tutorial ends).</summary>
    public void LetThrough(LayoutRectPointerEvents button)
    {
        ArgumentNullException.ThrowIfNull(button);
        _letThrough.Add(button);
    }

    /// <summary>Ends the running tutorial without the tap it waits for: the hand and the overlay go.</summary>
    public void Cancel() => PromiseCompletionSource.SafeCompleteAndNull(ref _tutorialButtonClicked);

    protected override void OnCreated() => _camera ??= Camera.Main(Host);

    public void OnTutorialButtonClick(LayoutPointerEventArgs args)
    {
        if (_targetButton is null || _tutorialButtonClicked is null)
        {
            return;
        }

        if (LetThroughAt(args.EventData) is { } through)
        {
            through.OnPointerClick(args.EventData);
            return;
        }

        var screen = args.EventData.Position;
        var world = _camera?.ScreenToWorldPoint(new Vector3(screen, 0f)) ?? new Vector3(screen, 0f);
        if (!Array.Exists(_targetRects, r => TutorialClickRects.Contains(r, world.X, world.Y)))
        {
            return;
        }

        BeforeClick?.Invoke();
        _targetButton.ClickButton.OnPointerClick(args.EventData);
        PromiseCompletionSource.SafeCompleteAndNull(ref _tutorialButtonClicked);
    }

    /// <summary>The let-through button whose rectangle holds the tap's point on the overlay's plane.</summary>
    private LayoutRectPointerEvents? LetThroughAt(PointerEventData eventData)
    {
        var point = eventData.PointerCurrentRaycast.WorldPosition;
        return _letThrough.Find(b => b.GetComponent<LayoutRectBase>()?.GetRectInfo() is { IsUnbuilt: false } rect && rect.IncludeWorldPoint(point, 0f));
    }
}
