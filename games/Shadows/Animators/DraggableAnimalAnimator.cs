using System.Numerics;
using EduTumbli.EduGames.Shadows.Configs;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Shadows.Animators;

/// <summary>
/// An animal's tweens: its picture growing in, swelling when picked up, shrinking back when let go,
/// the idle bounce; and the animal's flights home and onto its cloud. Each kind keeps one running
/// tween, killed before the next of its kind starts.
/// </summary>
public sealed class DraggableAnimalAnimator : Behaviour
{
    private ShadowsConfig? _config;
    private Transform? _visualTransform;
    private Tween? _bounceTween;
    private Tween? _scaleTween;
    private Tween? _moveTween;

    /// <summary>The picture's resting scale, fitted to its slot.</summary>
    public Vector3 BaseScale { get; private set; } = Vector3.One;

    /// <summary>Whether a flight (home or onto a cloud) is under way.</summary>
    public bool IsMoving => _moveTween is { IsActive: true };

    private ShadowsConfig Config => _config ?? throw new InvalidOperationException($"The animal '{Name}' was not injected.");

    private Transform Visual => _visualTransform ?? throw new InvalidOperationException($"The animal '{Name}' has no picture to animate.");

    [Inject]
    public void Construct(ShadowsConfig config) => _config = config ?? throw new ArgumentNullException(nameof(config));

    public void Initialize(Transform visual)
    {
        _visualTransform = visual ?? throw new ArgumentNullException(nameof(visual));
        BaseScale = visual.LocalScale;
    }

    public Promise AnimateSpawn()
    {
        Kill(ref _scaleTween);
        Visual.LocalScale = Vector3.Zero;
        _scaleTween = Visual.DoScale(BaseScale, Config.ItemSpawnBounceDuration).SetEase(Ease.OutBack, Config.ItemSpawnBounceScale).SetLink(Visual.SceneObject);
        return _scaleTween.ToPromise();
    }

    /// <summary>Swells to the held size; a flight home under way stops where it is, so the finger has the animal.</summary>
    public void AnimatePickup(Vector3 targetScale)
    {
        Kill(ref _moveTween);
        Kill(ref _bounceTween);
        Kill(ref _scaleTween);
        _scaleTween = Visual.DoScale(targetScale, Config.DragAnimDuration).SetEase(Config.DragEase).SetLink(Visual.SceneObject);
    }

    public void AnimateDrop()
    {
        Kill(ref _scaleTween);
        _scaleTween = Visual.DoScale(BaseScale, Config.DragAnimDuration).SetEase(Config.DragEase).SetLink(Visual.SceneObject);
    }

    /// <summary>Flies the animal home; the promise ends when it arrives or its flight is stopped.</summary>
    public Promise AnimateReturn(Vector3 targetPos)
    {
        Kill(ref _moveTween);
        _moveTween = Transform.DoMove(targetPos, Config.ReturnDuration).SetEase(Config.ReturnEase).SetLink(SceneObject);
        return _moveTween.ToPromise();
    }

    public void Bounce()
    {
        Kill(ref _bounceTween);
        _bounceTween = Visual.DoScale(BaseScale * Config.IdleBounceScale, Config.IdleBounceDuration).SetEase(Config.IdleBounceEase).SetLoops(2, LoopType.Yoyo).SetLink(Visual.SceneObject);
    }

    /// <summary>Flies onto the cloud at its held size, the faster the nearer, never quicker than the shortest flight.</summary>
    public Promise AnimateSnapTo(Vector3 targetPos)
    {
        Kill(ref _scaleTween);
        Kill(ref _moveTween);
        var duration = MathF.Max(Config.MinSnapDuration, Vector3.Distance(Transform.Position, targetPos) / Config.SnapSpeed);
        _moveTween = Transform.DoMove(targetPos, duration).SetEase(Config.SnapEase).SetLink(SceneObject);
        return _moveTween.ToPromise();
    }

    protected override void OnDestroyed()
    {
        Kill(ref _bounceTween);
        Kill(ref _scaleTween);
        Kill(ref _moveTween);
        base.OnDestroyed();
    }

    private static void Kill(ref Tween? tween)
    {
        tween?.Kill();
        tween = null;
    }
}
