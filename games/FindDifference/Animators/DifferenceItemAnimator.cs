using System.Numerics;
using EduTumbli.EduGames.FindDifference.Configs;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.FindDifference.Animators;

/// <summary>
/// A difference item's tweens: the shake of a re-tap and the found mark (on the running sequence,
/// each stopping the one before), and the idle and finale bounces on a tween of their own, so a
/// shake or a mark does not stop a bounce. Its rest values are taken when it is made.
/// </summary>
public sealed class DifferenceItemAnimator : BaseAnimator
{
    private readonly SpriteRenderer? _spriteRenderer;
    private readonly Transform _itemTransform;
    private readonly Transform? _outlineTransform;
    private readonly Vector3 _itemStartPosition;
    private readonly ParticleSystem? _starParticles;
    private readonly Vector3 _baseScale;
    private readonly Vector3 _originalOutlineScale;
    private Tween? _currentBounceTween;

    public DifferenceItemAnimator(FindDifferenceConfig? config, Transform itemTransform, Transform? outlineTransform, ParticleSystem? starParticles, SpriteRenderer? spriteRenderer)
        : base(config)
    {
        _itemTransform = itemTransform ?? throw new ArgumentNullException(nameof(itemTransform));
        (_outlineTransform, _starParticles, _spriteRenderer) = (outlineTransform, starParticles, spriteRenderer);
        _itemStartPosition = itemTransform.Position;
        _baseScale = itemTransform.LocalScale;
        _originalOutlineScale = outlineTransform?.LocalScale ?? Vector3.One;
    }

    public Vector3 BaseScale => _baseScale;

    public Vector3 OriginalOutlineScale => _originalOutlineScale;

    public bool IsBouncing => _currentBounceTween is { IsActive: true };

    /// <summary>How far the item bounces: small items more, large ones less, by the diagonal of its sprite's world box.</summary>
    public float GetMultiplier()
    {
        var size = _spriteRenderer is { } renderer ? Diagonal(renderer.Bounds.Size) : 1f;
        return Multiplier(Config ?? new FindDifferenceConfig(), size);
    }

    /// <summary>The bounce factor of an item of <paramref name="size"/> world units.</summary>
    public static float Multiplier(FindDifferenceConfig config, float size)
    {
        ArgumentNullException.ThrowIfNull(config);
        var range = config.SpriteMaxSize - config.SpriteMinSize;
        var t = range == 0f ? 0f : Math.Clamp((size - config.SpriteMinSize) / range, 0f, 1f);
        return config.IdleBounceMaxScaleMultiplier + (t * (config.IdleBounceMinScaleMultiplier - config.IdleBounceMaxScaleMultiplier));
    }

    /// <summary>The idle bounce: up to the factor and back, not awaited; nothing for an item that is not shown.</summary>
    public void PlayBounceAnimation()
    {
        if (!_itemTransform.SceneObject.ActiveInHierarchy || Config is not { } config)
        {
            return;
        }

        StartBounce(config.BounceDuration, config.BounceDuration);
    }

    /// <summary>The shake of a re-tap: a sideways punch from the item's place.</summary>
    public Promise PlayWrongAnimation()
    {
        var config = Config ?? new FindDifferenceConfig();
        var sequence = NewSequence();
        _itemTransform.Position = _itemStartPosition;
        sequence.Append(_itemTransform.DoPunchPosition(new Vector3(config.ItemShakeStrength, 0f, 0f), config.ItemShakeDuration, config.ItemShakeVibrato, 0f)
            .SetEase(config.ItemShakeEase)
            .SetLink(_itemTransform.SceneObject));
        return sequence.ToPromise();
    }

    /// <summary>The found mark: the outline pops up past its rest scale and settles, and the stars play.</summary>
    public Promise PlayFoundAnimation()
    {
        var config = Config ?? new FindDifferenceConfig();
        var sequence = NewSequence();
        _itemTransform.Position = _itemStartPosition;
        if (_outlineTransform is { } outline)
        {
            sequence.Append(outline.DoScale(_originalOutlineScale * config.OutlineScaleMultiplier, config.OutlineScaleUpDuration).SetEase(config.OutlineScaleUpEase));
            sequence.Append(outline.DoScale(_originalOutlineScale, config.OutlineScaleDownDuration).SetEase(config.OutlineScaleDownEase));
            sequence.SetLink(outline.SceneObject);
        }

        PlayStarParticles();
        return sequence.ToPromise();
    }

    /// <summary>The finale's bounce, quicker than the idle one, with the stars and a pause after it; at once for an item that is not shown.</summary>
    public async Promise PlayFinishBounceAnimation()
    {
        if (!_itemTransform.SceneObject.ActiveInHierarchy || Config is not { } config)
        {
            return;
        }

        var bounce = StartBounce(config.FinalBounceUpDuration, config.FinalBounceDownDuration);
        PlayStarParticles();
        await bounce.ToPromise();
        await Timeline.Delay(config.FinalBouncePostDelay);
    }

    public void PlayStarParticles()
    {
        if (_starParticles is { IsDestroyed: false } stars)
        {
            stars.Transform.Position = _outlineTransform?.Position ?? _itemTransform.Position;
            stars.Play();
        }
    }

    public void ResetOutline()
    {
        if (_outlineTransform is { } outline)
        {
            outline.LocalScale = Vector3.Zero;
        }
    }

    public override void KillAnimation()
    {
        base.KillAnimation();
        _currentBounceTween?.Kill();
        _currentBounceTween = null;
    }

    private static float Diagonal(Vector3 size) => MathF.Sqrt((size.X * size.X) + (size.Y * size.Y) + (size.Z * size.Z));

    private Sequence StartBounce(float up, float down)
    {
        _currentBounceTween?.Kill();
        _itemTransform.LocalScale = _baseScale;
        var factor = GetMultiplier();
        var bounce = Tween.Sequence()
            .Append(_itemTransform.DoScale(_baseScale * factor, up).SetEase(Ease.OutSine))
            .Append(_itemTransform.DoScale(_baseScale, down).SetEase(Ease.InSine))
            .SetLink(_itemTransform.SceneObject);
        _currentBounceTween = bounce;
        return bounce;
    }
}
