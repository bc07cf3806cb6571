using System.Numerics;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Tumbli.Tutorials;

/// <summary>
/// What every hand shares: it lives on the tutorial camera's plane and maps its targets there from
/// the game camera's screen, shows and hides through the bool animator on its object, and after a
/// stop fades out and is destroyed <see cref="DestroyDelay"/> seconds of game time later.
/// </summary>
public abstract class TutorialHandBase : Behaviour, ITutorialStop
{
    private float _destroyDelay = 1f;
    private MainCamera? _mainCamera;
    private TutorialCamera? _tutorialCamera;

    public float DestroyDelay
    {
        get => _destroyDelay;
        set => _destroyDelay = value;
    }

    /// <summary>Whether <see cref="Stop"/> was called.</summary>
    public bool IsStopped { get; private set; }

    /// <summary>The hand's animator: its visibility and its gesture clip.</summary>
    protected Animator HandAnimator => GetComponent<Animator>()
        ?? throw new InvalidOperationException($"The tutorial hand '{Name}' has no animator.");

    [Inject]
    public void Construct(MainCamera mainCamera, TutorialCamera tutorialCamera)
    {
        _mainCamera = mainCamera;
        _tutorialCamera = tutorialCamera;
    }

    /// <summary>The point of the hands' plane that is drawn where the game camera shows the target.</summary>
    public Vector3 GetTutorialPosition(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return GetTutorialPosition(target.Position);
    }

    /// <inheritdoc cref="GetTutorialPosition(Transform)"/>
    public Vector3 GetTutorialPosition(Vector3 world)
    {
        var (main, tutorial) = Cameras();
        return tutorial.ScreenToWorld(main.WorldToScreen(world));
    }

    public void Stop()
    {
        IsStopped = true;
        ForgetTargets();

        // The fade-out is not part of the game: it runs on real time, so a hand stopped while game
        // time stands still (the exit menu is open, say) is hidden all the same until it goes.
        HandAnimator.UpdateMode = Tumbli.Engine.Animation.AnimatorUpdateMode.UnscaledTime;
        Visibility.SetValue(false);
        SceneObject.Promise(DestroyAfterDelay, PromiseMode.Single);
    }

    /// <summary>What the hand stops following when it is stopped.</summary>
    protected abstract void ForgetTargets();

    protected void Show() => Visibility.SetValue(true);

    /// <summary>Turns the hand about the view axis.</summary>
    protected void Rotate(float degrees) => Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    protected static bool IsAlive(Transform? target) => target is not null && !target.IsDestroyed && !target.SceneObject.IsDestroying;

    private BoolAnimator Visibility => GetComponent<BoolAnimator>()
        ?? throw new InvalidOperationException($"The tutorial hand '{Name}' has no bool animator for its visibility.");

    private (MainCamera Main, TutorialCamera Tutorial) Cameras() =>
        _mainCamera is { } main && _tutorialCamera is { } tutorial
            ? (main, tutorial)
            : throw new InvalidOperationException($"The tutorial hand '{Name}' has no cameras; it must be made through the scene's container.");

    private async Promise DestroyAfterDelay()
    {
        await Timeline.Delay(_destroyDelay);
        SceneObject.Destroy();
    }
}
