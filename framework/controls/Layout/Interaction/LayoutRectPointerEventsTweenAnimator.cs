using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace Galvor.Controls.Layout;

/// <summary>
/// The press animation: scale up on enter, a bigger pulse on click, back to 1 on exit, each step on
/// unscaled time (so it runs while the game is frozen) and cancelling the one before it. The targets
/// are absolute, so the object rests at scale 1.
/// </summary>
public sealed class LayoutRectPointerEventsTweenAnimator : LayoutRectPointerEventsAnimator
{
    private readonly SceneObject _gameObject;
    private readonly Transform _transform;
    private readonly float _enterScale;
    private readonly float _clickScale;
    private readonly float _duration;
    private readonly Func<Promise> _scaleEnter;
    private readonly Func<Promise> _scaleExit;
    private readonly Func<Promise> _scaleClick;

    public LayoutRectPointerEventsTweenAnimator(Transform transform, ScaleTweenAnimatorArgs args)
    {
        ArgumentNullException.ThrowIfNull(transform);
        ArgumentNullException.ThrowIfNull(args);
        _transform = transform;
        _gameObject = transform.SceneObject;
        _enterScale = args.EnterScale;
        _clickScale = args.ClickScale;
        _duration = args.Duration;
        _scaleEnter = ScaleEnterAsync;
        _scaleExit = ScaleExitAsync;
        _scaleClick = ScaleClickAsync;
    }

    public override void OnEnter()
    {
        CancelPromises();
        _gameObject.Promise(_scaleEnter, PromiseMode.Single);
    }

    public override void OnExit()
    {
        CancelPromises();
        _gameObject.Promise(_scaleExit, PromiseMode.Single);
    }

    public override void OnClick()
    {
        CancelPromises();
        _gameObject.Promise(_scaleClick, PromiseMode.Single);
    }

    public void CancelPromises()
    {
        _gameObject.CancelPromise(_scaleEnter);
        _gameObject.CancelPromise(_scaleExit);
        _gameObject.CancelPromise(_scaleClick);
    }

    public async Promise ScaleEnterAsync() => await ScaleTo(_enterScale);

    public async Promise ScaleExitAsync() => await ScaleTo(1f);

    public async Promise ScaleClickAsync()
    {
        await ScaleTo(_clickScale);
        await ScaleTo(_enterScale);
    }

    private Promise ScaleTo(float scale) => _transform.DoScale(scale, _duration).SetUpdate(true).SetLink(_gameObject).ToPromise();
}
