using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;
using Tumbli.Tutorials;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>
/// Moves a symbol: it floats left for ever, pulsing and rocking, until it passes the interaction
/// marker (then it can no longer be caught and passes behind the vehicle) and the destroy marker
/// (then it is gone). A caught picture is shown off instead (<see cref="AsyncSymbolImageDestroyAnimation"/>).
/// A right letter is offered to the hint hand once it has floated far enough into the screen for
/// the hand to be drawn whole beside it: spawned beyond the right edge, at 4:3 the hand pointed at
/// it half off the screen.
/// </summary>
public sealed class SymbolController : Behaviour, IUpdate
{
    public const int PassedSortingOrder = SymbolJourneyLayout.PassedSymbolOrder;

    private SymbolJourneyProgressBarController? _progressBar;
    private SymbolJourneyFXManager? _fxManager;
    private SymbolFactory? _symbolFactory;
    private RespawnTapObjectsTutorial? _tutorial;
    private SymbolJourneyBounds? _bounds;
    private Tween? _moveTween;
    private Tween? _scaleTween;
    private Tween? _rotateTween;
    private Tween? _imageDestroyTween;
    private bool _passed;
    private bool _hintOffered;

    public Symbol? Symbol { get; set; }

    /// <summary>Seconds of one leg of the leftward move.</summary>
    public float Speed { get; set; } = 10f;

    /// <summary>The world x the first leg ends at; every further leg goes on by as much.</summary>
    public float MovePositionX { get; set; } = -20f;

    public Vector3 ScaleAmount { get; set; } = new(0.95f, 0.95f, 0f);

    public float ScaleDuration { get; set; } = 0.2f;

    public Vector3 RotationAngles { get; set; } = new(0f, 0f, 45f);

    public float RotationDuration { get; set; } = 1f;

    public bool IsPaused => _moveTween is { IsPaused: true };

    /// <summary>Whether it has passed the interaction marker.</summary>
    public bool Passed => _passed;

    [Inject]
    public void Construct(SymbolJourneyProgressBarController progressBar, SymbolJourneyFXManager fxManager, SymbolFactory symbolFactory, RespawnTapObjectsTutorial tutorial, SymbolJourneyBounds bounds) =>
        (_progressBar, _fxManager, _symbolFactory, _tutorial, _bounds) = (progressBar, fxManager, symbolFactory, tutorial, bounds);

    protected override void OnStart()
    {
        var t = Transform;
        _moveTween = t.DoMoveX(MovePositionX, Speed).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental).SetLink(SceneObject);
        _scaleTween = t.DoScale(ScaleAmount, ScaleDuration).SetLoops(-1, LoopType.Yoyo).SetLink(SceneObject);
        _rotateTween = t.DoLocalRotate(RotationAngles, RotationDuration).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetLink(SceneObject);
    }

    public void OnUpdate()
    {
        if (_bounds is not { } bounds)
        {
            return;
        }

        var x = Transform.Position.X;
        if (x < bounds.Destroy.Position.X)
        {
            SceneObject.Destroy();
            if (Symbol is { } symbol)
            {
                _ = _symbolFactory?.ActiveSymbols.Remove(symbol);
            }

            return;
        }

        if (!_hintOffered && !_passed && Symbol is { IsCorrect: true } && Camera.Main(Host) is { } camera
            && camera.WorldToViewportPoint(Transform.Position + new Vector3(SymbolJourneyLayout.HintHandReach, 0f, 0f)).X <= 1f)
        {
            _hintOffered = true;
            _tutorial?.SetCurrentObject(Transform);
        }

        if (!_passed && x < bounds.Interaction.Position.X)
        {
            _passed = true;
            _tutorial?.ForgetObject(Transform);
            if (Symbol is { } symbol)
            {
                if (symbol.Collider is { } collider)
                {
                    collider.Enabled = false;
                }

                if (symbol.SortingGroup is { } group)
                {
                    group.SortingOrder = PassedSortingOrder;
                }
            }
        }
    }

    public void Pause()
    {
        _moveTween?.Pause();
        _scaleTween?.Pause();
        _rotateTween?.Pause();
    }

    public void Resume()
    {
        _moveTween?.Play();
        _scaleTween?.Play();
        _rotateTween?.Play();
    }

    public void KillTweens()
    {
        _moveTween?.Kill();
        _scaleTween?.Kill();
        _rotateTween?.Kill();
        _imageDestroyTween?.Kill();
        (_moveTween, _scaleTween, _rotateTween, _imageDestroyTween) = (null, null, null, null);
    }

    /// <summary>The caught picture's showcase; the symbol is gone at its end.</summary>
    public async Promise AsyncSymbolImageDestroyAnimation(float imageAnimationMoveDuration, float imageAnimationScale, float imageAnimationHold)
    {
        var symbol = Symbol ?? throw new InvalidOperationException("SymbolJourney: the controller moves no symbol.");
        KillTweens();
        symbol.DisableExceptImage();
        _fxManager?.FxImageCreateAndDestroy(symbol);
        var letter = _progressBar?.SliderTextField?.Transform ?? Transform;
        _imageDestroyTween = SymbolJourneyAnimationHelper.DOAnimateImageCollected(symbol, letter, imageAnimationMoveDuration, imageAnimationScale, imageAnimationHold).SetLink(SceneObject);
        await _imageDestroyTween.ToPromise();
        if (!IsDestroyed)
        {
            SceneObject.Destroy();
        }

        _ = _symbolFactory?.ActiveSymbols.Remove(symbol);
    }

    protected override void OnDestroyed() => KillTweens();
}
