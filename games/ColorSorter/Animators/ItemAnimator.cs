using System.Numerics;
using EduTumbli.EduGames.ColorSorter.Configs;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.ColorSorter.Animators;

/// <summary>
/// An item's tweens: pop-in, flight into a box, a lid's settling, the way back, the grow of a grab,
/// the idle bounce (all on the one main sequence, each stopping the one before) and the floating
/// while it waits, on a sequence of its own.
/// </summary>
public sealed class ItemAnimator(ColorSorterConfig config, Transform transform) : BaseAnimator(config)
{
    private readonly Transform _transform = transform ?? throw new ArgumentNullException(nameof(transform));
    private Sequence? _levitationSequence;

    public Vector3 OriginalScale { get; private set; } = Vector3.One;

    public Vector3 OriginalPosition { get; private set; }

    public bool IsLevitating => _levitationSequence is { IsActive: true };

    public void SetOriginalPosition(Vector3 position) => OriginalPosition = position;

    public void SetOriginalScale(Vector3 scale) => OriginalScale = scale;

    public Promise PlayShowAnimation() =>
        Bound(NewSequence().Append(_transform.DoScale(OriginalScale, Config.ShowDuration).SetEase(Config.ShowEase))).ToPromise();

    public Promise PlayHideAnimation(Vector3 targetPosition) =>
        Bound(NewSequence()
            .Append(_transform.DoMove(targetPosition, Config.HideDuration).SetEase(Config.HideEase))
            .Join(_transform.DoScale(Vector3.Zero, Config.HideDuration).SetEase(Config.HideEase))).ToPromise();

    public Promise PlayPlaceAnimation(Vector3 targetPosition) =>
        Bound(NewSequence()
            .Append(_transform.DoMove(targetPosition, Config.LidPlaceDuration).SetEase(Config.LidPlaceEase))
            .Join(_transform.DoScale(OriginalScale, Config.LidPlaceDuration).SetEase(Config.LidPlaceEase))).ToPromise();

    /// <summary>Back to the start place and the resting scale, then floating again (also when a grab stopped the way back).</summary>
    public async Promise ReturnToOriginal()
    {
        await Bound(NewSequence()
            .Append(_transform.DoMove(OriginalPosition, Config.ReturnDuration).SetEase(Config.ReturnEase))
            .Join(_transform.DoScale(OriginalScale, Config.ReturnDuration).SetEase(Config.ReturnEase))).ToPromise();
        StartLevitation();
    }

    public void StartDrag()
    {
        StopLevitation();
        Bound(NewSequence().Append(_transform.DoScale(OriginalScale * Config.DragScaleMultiplier, Config.DragScaleDuration)));
    }

    public void Bounce() =>
        Bound(NewSequence().Append(_transform.DoScale(OriginalScale * Config.IdleBounceScale, Config.IdleBounceDuration).SetEase(Config.IdleBounceEase).SetLoops(2, LoopType.Yoyo)));

    /// <summary>Floats up and down over the start place for as long as it waits.</summary>
    public void StartLevitation()
    {
        StopLevitation();
        var up = OriginalPosition + new Vector3(0f, Config.LevitationHeight, 0f);
        _levitationSequence = Tween.Sequence()
            .Append(_transform.DoMove(up, Config.LevitationDuration).SetEase(Config.LevitationEase).SetDelay(Config.LevitationDelay))
            .Append(_transform.DoMove(OriginalPosition, Config.LevitationDuration).SetEase(Config.LevitationEase))
            .SetLoops(-1, LoopType.Yoyo)
            .SetLink(_transform.SceneObject);
    }

    public void StopLevitation()
    {
        _levitationSequence?.Kill();
        _levitationSequence = null;
    }

    public override void Dispose()
    {
        StopLevitation();
        base.Dispose();
    }

    private Sequence Bound(Sequence sequence) => sequence.SetLink(_transform.SceneObject);
}
