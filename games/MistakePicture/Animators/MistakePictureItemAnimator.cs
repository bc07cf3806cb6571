/*
 * Runs the tweens of one mistake and its outline, each play method stopping earlier motion,
 * returning to a recorded rest value and awaiting a new sequence. The found pop and the shake
 * share CurrentSequence, so one replaces the other, while the end bounce has a field of its own.
 * KillAnimation covers the bounce as well.
 */
using System.Numerics;
using EduTumbli.EduGames.MistakePicture.Configs;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.MistakePicture.Animators;

/// <summary>A mistake's looks: the outline that pops up and the fade when it is found, the shake when a found one is tapped again, and the end-of-part bounce with its stars.</summary>
public sealed class MistakePictureItemAnimator : BaseAnimator
{
    private readonly Transform _itemTransform;
    private readonly Transform _outlineTransform;
    private readonly ParticleSystem? _starParticles;
    /// <summary>
    /// Rest values in local space, taken once in the constructor; animations start from or return
    /// to these, so an interrupted one leaves no lasting offset.
    /// </summary>
    private readonly Vector3 _itemStartPosition;
    private readonly Vector3 _baseScale;
    private readonly Vector3 _originalOutlineScale;
    private Sequence? _currentBounceSequence;

    public MistakePictureItemAnimator(MistakePictureConfig config, Transform itemTransform, Transform outlineTransform, ParticleSystem? starParticles)
        : base(config)
    {
        _itemTransform = itemTransform ?? throw new ArgumentNullException(nameof(itemTransform));
        _outlineTransform = outlineTransform ?? throw new ArgumentNullException(nameof(outlineTransform));
        _starParticles = starParticles;
        (_itemStartPosition, _baseScale, _originalOutlineScale) = (itemTransform.LocalPosition, itemTransform.LocalScale, outlineTransform.LocalScale);
        // Hidden only after its scale has been recorded above; the other way round the pop would
        // grow to zero and never show.
        _outlineTransform.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// A null list skips everything, stars included, whereas an empty one still pops the outline
    /// and only leaves out the fades.
    /// </summary>
    public async Promise PlayFoundAnimation(IReadOnlyList<SpriteRenderer>? spriteRenderers)
    {
        if (spriteRenderers is null)
        {
            return;
        }

        KillAnimation();
        var sequence = Tween.Sequence();
        CurrentSequence = sequence;
        // A shake that was just killed may have left the item off its place.
        _itemTransform.LocalPosition = _itemStartPosition;
        _ = sequence.Append(_outlineTransform.DoScale(_originalOutlineScale * Config.OutlineScaleMultiplier, Config.OutlineScaleUpDuration).SetEase(Config.OutlineScaleUpEase));
        _ = sequence.Append(_outlineTransform.DoScale(_originalOutlineScale, Config.OutlineScaleDownDuration).SetEase(Config.OutlineScaleDownEase));
        foreach (var renderer in spriteRenderers)
        {
            // Joined to the shrinking step and given its duration, so the item fades while the
            // outline settles.
            _ = sequence.Join(renderer.DoFade(Config.ItemFadeValue, Config.OutlineScaleDownDuration).SetEase(Config.ItemFadeEase));
        }

        PlayStarParticles();
        await sequence.SetLink(_outlineTransform.SceneObject).ToPromise();
    }

    public async Promise PlayWrongAnimation()
    {
        KillAnimation();
        var sequence = Tween.Sequence();
        CurrentSequence = sequence;
        _itemTransform.LocalPosition = _itemStartPosition;
        _ = sequence.Append(_itemTransform.DoPunchPosition(new Vector3(Config.ItemShakeStrength, 0f, 0f), Config.ItemShakeDuration, Config.ItemShakeVibrato, 0f).SetEase(Config.ItemShakeEase));
        await sequence.SetLink(_itemTransform.SceneObject).ToPromise();
    }

    public async Promise PlayFinishBounceAnimation()
    {
        // An inactive item returns at once, without stars or the closing delay.
        if (!_itemTransform.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        // Stops only an earlier bounce; a found pop or shake may go on, since those change the
        // outline or the position and not the item's scale.
        _currentBounceSequence?.Kill();
        _itemTransform.LocalScale = _baseScale;
        var sequence = Tween.Sequence();
        _currentBounceSequence = sequence;
        _ = sequence.Append(_itemTransform.DoScale(_baseScale * Config.FinalBounceScaleMultiplier, Config.FinalBounceUpDuration).SetEase(Config.FinalBounceUpEase));
        _ = sequence.Append(_itemTransform.DoScale(_baseScale, Config.FinalBounceDownDuration).SetEase(Config.FinalBounceDownEase));
        PlayStarParticles();
        await sequence.SetLink(_itemTransform.SceneObject).ToPromise();
        // Holds the caller for a pause after the bounce has ended.
        await Timeline.Delay(Config.FinalBouncePostDelay);
    }

    public void PlayStarParticles() => _starParticles?.Play();

    public override void KillAnimation()
    {
        base.KillAnimation();
        _currentBounceSequence?.Kill();
        _currentBounceSequence = null;
    }
}
