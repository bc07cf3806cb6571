/*
 * Moves and scales one garment whose home is the origin of its parent. The constructor puts it
 * there, and the return flight aims at the same local zero. Main animations go through the
 * inherited Play, while Take keeps its own tween, so that the two can overlap.
 */
using System.Numerics;
using EduTumbli.EduGames.FindOddWardrobe.Data.Configs;
using EduTumbli.EduGames.Shared.Animation;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.FindOddWardrobe.Animators;

/// <summary>
/// A shelf garment's moves. The pick-up and release scaling run on a tween of their own beside the
/// main animation (grow-in, flight back to the shelf, bounce), so a release scales back while the
/// garment flies home.
/// </summary>
public sealed class ClothingItemAnimator : SequenceAnimator
{
    private readonly Transform _transform;
    private readonly Vector3 _baseScale;
    private readonly WardrobeConfig _config;
    private Tween? _takeTween;

    public ClothingItemAnimator(Transform transform, Transform parent, Vector3 baseScale, WardrobeConfig config)
    {
        _transform = transform ?? throw new ArgumentNullException(nameof(transform));
        ArgumentNullException.ThrowIfNull(parent);
        _config = config ?? throw new ArgumentNullException(nameof(config));
        _baseScale = baseScale;
        // The parent comes first, because the zero position and the base scale set below are local
        // to it.
        _transform.SetParent(parent, false);
        _transform.LocalPosition = Vector3.Zero;
        _transform.LocalScale = baseScale;
    }

    public Vector3 BaseScale => _baseScale;

    /// <summary>
    /// The take scale is absolute and not a factor of the base scale: at 1.2 the garment goes to
    /// 1.2 on each axis, whatever its base.
    /// </summary>
    public void PlayTakeIn() => Take(Vector3.One * _config.ItemTakeScale);

    public void PlayTakeOut() => Take(_baseScale);

    public Promise PlayItemIn()
    {
        _transform.LocalScale = Vector3.Zero;
        return Play(Tween.Sequence().Append(_transform.DoScale(_baseScale, _config.ClothingItemShowDuration).SetEase(Ease.OutBack)), _transform.SceneObject);
    }

    public Promise PlayReturnToOrigin() =>
        Play(Tween.Sequence().Append(_transform.DoLocalMove(Vector3.Zero, _config.ItemReturnDuration).SetEase(_config.ItemReturnEase)), _transform.SceneObject);

    public Promise PlayBounce()
    {
        // Starts from the base so that an interrupted scaling does not carry over. Two yoyo loops
        // go out and back: base 1 with a bounce of 0.2 runs 1, 1.2, 1.
        _transform.LocalScale = _baseScale;
        return Play(Tween.Sequence().Append(_transform.DoScale(_baseScale * (1f + _config.ItemBounceScale), _config.ItemBounceDuration).SetLoops(2, LoopType.Yoyo)), _transform.SceneObject);
    }

    private void Take(Vector3 scale)
    {
        // A quick release would otherwise leave two tweens pulling the same scale towards
        // different ends.
        _takeTween?.Kill();
        _takeTween = _transform.DoScale(scale, _config.ItemTakeDuration).SetEase(_config.ItemTakeEase).SetLink(_transform.SceneObject);
    }
}
