/*
 * Plays a short scale pulse on one transform, chosen and measured once on creation or at the first
 * bounce. Each new bounce kills the running one and starts again from the remembered scale, so
 * quick repeats can't add up.
 */
using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.FindOddWardrobe.Erase.Drawing.Animation;

/// <summary>A small swell and back of the erase picture, restarted from its base scale by every new bounce.</summary>
public sealed class EraseAnimator : Behaviour
{
    private Transform? _transform;
    private Vector3 _baseScale = Vector3.One;
    private Sequence? _sequence;

    public Transform? BounceTransform { get; set; }

    public float BounceScale { get; set; } = 0.035f;

    public float BounceDuration { get; set; } = 0.25f;

    public async Promise PlayBounce()
    {
        var target = BouncedTransform();
        _sequence?.Kill();
        _sequence = Tween.Sequence();
        // The killed sequence may have left the target half swollen, so the base scale is restored
        // first.
        target.LocalScale = _baseScale;
        // Two yoyo loops go out and back: from scale 1 to 1.035 and back to 1, 0.25 each way and
        // 0.5 in all.
        _ = _sequence.Append(target.DoScale(_baseScale * (1f + BounceScale), BounceDuration).SetLoops(2, LoopType.Yoyo));
        _ = _sequence.SetLink(target.SceneObject);
        await _sequence.ToPromise();
    }

    protected override void OnCreated() => BouncedTransform();

    private Transform BouncedTransform()
    {
        // Later changes to BounceTransform have no effect once the target is cached.
        if (_transform is null)
        {
            _transform = BounceTransform ?? Transform;
            _baseScale = _transform.LocalScale;
        }

        return _transform;
    }
}
