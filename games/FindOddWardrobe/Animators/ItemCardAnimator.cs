/*
 * Turns the config's durations and eases into tweens of one card's transform, each handed to the
 * inherited Play, whose promise lets the caller wait. Show, hide, glide and bounce all work from
 * the scale read at construction.
 */
using System.Numerics;
using EduTumbli.EduGames.FindOddWardrobe.Data.Configs;
using EduTumbli.EduGames.Shared.Animation;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.FindOddWardrobe.Animators;

/// <summary>A find-extra card's moves: grow in, shrink away, glide to a point, the wrong-tap punch and the bounce; its base scale is its scale when made.</summary>
public sealed class ItemCardAnimator(FindExtraConfig config, Transform transform) : SequenceAnimator
{
    private readonly FindExtraConfig _config = config ?? throw new ArgumentNullException(nameof(config));
    /// <summary>
    /// Has to stand before _baseScale: initialisers run in order, so a null transform is refused
    /// here before its scale is read.
    /// </summary>
    private readonly Transform _transform = transform ?? throw new ArgumentNullException(nameof(transform));
    /// <summary>
    /// Read once, so the card must have its full size when the animator is made; one made at zero
    /// scale would grow to nothing.
    /// </summary>
    private readonly Vector3 _baseScale = transform.LocalScale;

    public Vector3 BaseScale => _baseScale;

    public Promise PlayShow()
    {
        _transform.LocalScale = Vector3.Zero;
        return Play(Tween.Sequence().Append(_transform.DoScale(_baseScale, _config.CardShowDuration).SetEase(_config.CardShowEase)), _transform.SceneObject);
    }

    public Promise PlayHide()
    {
        _transform.LocalScale = _baseScale;
        return Play(Tween.Sequence().Append(_transform.DoScale(Vector3.Zero, _config.CardHideDuration).SetEase(_config.CardHideEase)), _transform.SceneObject);
    }

    /// <summary>
    /// The scale tween joins the move, so a card caught while growing or bouncing still arrives at
    /// its base size.
    /// </summary>
    public Promise PlayMoveTo(Vector3 position) => Play(
        Tween.Sequence()
            .Append(_transform.DoMove(position, _config.MoveToDuration).SetEase(_config.MoveToCenterEase))
            .Join(_transform.DoScale(_baseScale, _config.MoveToDuration)),
        _transform.SceneObject);

    public Promise PlayShake() => Play(
        Tween.Sequence().Append(_transform.DoPunchPosition(new Vector3(_config.WrongShakeStrengthX, 0f, 0f), _config.WrongShakeDuration, _config.WrongShakeVibrato, _config.WrongShakeElasticity).SetEase(_config.WrongShakeEase)),
        _transform.SceneObject);

    public Promise PlayBounce()
    {
        // Resets first, so repeated bounces do not add up. With base 2 and a bounce of 0.1 the
        // card goes 2, 2.2, 2.
        _transform.LocalScale = _baseScale;
        return Play(Tween.Sequence().Append(_transform.DoScale(_baseScale * (1f + _config.CardBounceScale), _config.CardBounceDuration).SetLoops(2, LoopType.Yoyo)), _transform.SceneObject);
    }
}
