using System.Numerics;
using EduTumbli.EduGames.ColorSorter.Configs;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.ColorSorter.Animators;

/// <summary>
/// A box's tweens: the sideways shake of a wrong drop, the squat and jump of a correct one, the
/// filler growing out of the box and fading away, the endless rocking of the celebration and a
/// short bounce. Each kind keeps one sequence and stops it before it plays again.
/// </summary>
public sealed class BoxAnimator : BaseAnimator
{
    /// <summary>The shake's strength is counted in tenths of a world unit, so the default 5 rocks the box by half a unit.</summary>
    private const float ShakeUnit = 0.1f;

    private readonly Transform _boxTransform;
    private readonly Transform _fillerTransform;
    private readonly SpriteRenderer _fillerSprite;
    private readonly Vector3 _originalScale;
    private Sequence? _fillerSequence;
    private Sequence? _jumpSequence;
    private Sequence? _wiggleSequence;

    public BoxAnimator(ColorSorterConfig config, Transform boxTransform, SpriteRenderer fillerSprite)
        : base(config)
    {
        _boxTransform = boxTransform ?? throw new ArgumentNullException(nameof(boxTransform));
        _fillerSprite = fillerSprite ?? throw new ArgumentNullException(nameof(fillerSprite));
        _fillerTransform = fillerSprite.Transform;
        _originalScale = boxTransform.LocalScale;
    }

    public bool IsWiggling => _wiggleSequence is { IsActive: true };

    public void PlayShakeAnimation() =>
        NewSequence()
            .Append(_boxTransform.DoShakePosition(Config.BoxShakeDuration, new Vector3(Config.BoxShakeStrength * ShakeUnit, 0f, 0f), Config.BoxShakeVibrato, 0f).SetEase(Config.BoxShakeEase))
            .SetLink(_boxTransform.SceneObject);

    /// <summary>Sinks, jumps and lands exactly where and as large as it was when the jump began.</summary>
    public Promise PlaySuccessAnimation()
    {
        _jumpSequence?.Kill();
        var y0 = _boxTransform.LocalPosition.Y;
        var s0 = _boxTransform.LocalScale;
        _jumpSequence = Tween.Sequence()
            .Append(LocalMoveY(y0 - Config.BoxSquatDepth, Config.BoxSquatDuration).SetEase(Config.BoxSquatEase))
            .Join(_boxTransform.DoScale(s0 * Config.BoxSquatScale, Config.BoxSquatDuration).SetEase(Config.BoxSquatEase))
            .Append(LocalMoveY(y0 + Config.BoxJumpHeight, Config.BoxJumpDurationUp).SetEase(Config.BoxJumpUpEase))
            .Join(_boxTransform.DoScale(s0 * Config.BoxJumpUpScale, Config.BoxJumpDurationUp).SetEase(Config.BoxJumpUpEase))
            .Append(LocalMoveY(y0, Config.BoxJumpDurationDown).SetEase(Config.BoxJumpDownEase))
            .Join(_boxTransform.DoScale(s0, Config.BoxJumpDurationDown).SetEase(Config.BoxReturnScaleEase))
            .SetLink(_boxTransform.SceneObject);
        return _jumpSequence.ToPromise();
    }

    public void PlayWiggleAnimation()
    {
        _wiggleSequence?.Kill();
        _wiggleSequence = Tween.Sequence()
            .Append(_boxTransform.DoLocalRotate(new Vector3(0f, 0f, Config.BoxWiggleAngle), Config.BoxWiggleDuration).SetEase(Config.BoxWiggleEase))
            .Append(_boxTransform.DoLocalRotate(new Vector3(0f, 0f, -Config.BoxWiggleAngle), Config.BoxWiggleDuration).SetEase(Config.BoxWiggleEase))
            .SetLoops(-1, LoopType.Restart)
            .SetLink(_boxTransform.SceneObject);
    }

    public void PlayBounceAnimation() =>
        NewSequence()
            .Append(_boxTransform.DoScale(_originalScale * Config.BoxBounceScale, Config.BoxBounceDuration).SetLoops(2, LoopType.Yoyo))
            .SetLink(_boxTransform.SceneObject);

    /// <summary>The filler grows out of the box's origin into its place.</summary>
    public Promise PlayShowFillerAnimation()
    {
        _fillerSequence?.Kill();
        _fillerTransform.LocalScale = Vector3.Zero;
        var place = _fillerTransform.Position;
        _fillerTransform.LocalPosition = Vector3.Zero;
        _fillerSequence = Tween.Sequence()
            .Append(_fillerTransform.DoScale(Vector3.One, Config.ShowFillerDuration).SetEase(Config.ShowFillerScaleEase))
            .Join(_fillerTransform.DoMove(place, Config.ShowFillerDuration).SetEase(Config.ShowFillerMoveEase))
            .SetLink(_fillerTransform.SceneObject);
        return _fillerSequence.ToPromise();
    }

    public Promise PlayHideFillerAnimation()
    {
        _fillerSequence?.Kill();
        _fillerSequence = Tween.Sequence()
            .Append(_fillerSprite.DoFade(0f, Config.HideFillerDuration).SetEase(Config.HideFillerEase))
            .SetLink(_fillerTransform.SceneObject);
        return _fillerSequence.ToPromise();
    }

    public override void Dispose()
    {
        _fillerSequence?.Kill();
        _jumpSequence?.Kill();
        _wiggleSequence?.Kill();
        base.Dispose();
    }

    private Tween LocalMoveY(float y, float duration) =>
        Tween.To(() => _boxTransform.LocalPosition.Y, v => _boxTransform.LocalPosition = _boxTransform.LocalPosition with { Y = v }, y, duration);
}
