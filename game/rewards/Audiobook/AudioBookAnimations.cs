using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.AudioBook;

/// <summary>
/// What the jump, the punch and the rock share: the routine runs when the component starts (if
/// asked) and whenever it is enabled (if asked); it loops with a random pause before each turn only
/// when told to and when its shortest pause is not 0, otherwise it plays once. Destroyed, its running
/// tweens are killed where they are.
/// </summary>
public abstract class SimpleTweenController : Behaviour
{
    private Sequence? _sequence;
    private bool _started;

    public bool PlayOnStart { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public bool InfiniteLoopWithDelay { get; set; }

    /// <summary>The shortest and longest pause before a turn of the loop.</summary>
    public Vector2 RandomDelayRange { get; set; }

    /// <summary>How many turns have begun.</summary>
    public int Turns { get; private set; }

    /// <summary>The pause before each turn; a random value in the range unless a test sets it.</summary>
    public Func<float, float, float> Random { get; set; } = RandomRange.Between;

    public async Promise Routine()
    {
        BeforeFirst();
        var looping = InfiniteLoopWithDelay && RandomDelayRange.X != 0f;
        do
        {
            if (looping && DelaysBefore)
            {
                await Timeline.Delay(Random(RandomDelayRange.X, RandomDelayRange.Y));
            }

            Turns++;
            _sequence = Build(looping);
            await _sequence.ToPromise();
        }
        while (looping);
    }

    /// <summary>Whether a looping turn waits before it (the rock puts its pause inside its sequence).</summary>
    protected virtual bool DelaysBefore => true;

    protected virtual void BeforeFirst()
    {
    }

    protected abstract Sequence Build(bool looping);

    protected Sequence NewSequence() => TweenManager.Of(Host).Sequence().SetLink(SceneObject);

    // The first enabling comes before the first frame, once the component is set up; later ones restart the routine.
    protected override void OnStart()
    {
        _started = true;
        if (PlayOnStart || PlayOnEnable)
        {
            SceneObject.Promise(Routine, PromiseMode.Single);
        }
    }

    protected override void OnEnabled()
    {
        if (_started && PlayOnEnable)
        {
            SceneObject.Promise(Routine, PromiseMode.Single);
        }
    }

    protected override void OnDestroyed() => _sequence?.Kill();
}

/// <summary>A figure that hops where it stands.</summary>
public sealed class SimpleJumpController : SimpleTweenController
{
    public float JumpPower { get; set; } = 0.2f;

    public float JumpDuration { get; set; } = 0.3f;

    protected override Sequence Build(bool looping) => NewSequence().Append(Transform.DoJump(Transform.Position, JumpPower, 1, JumpDuration));
}

/// <summary>A figure that swells and settles back to its own size.</summary>
public sealed class SimplePunchingController : SimpleTweenController
{
    public float PunchPower { get; set; } = 0.2f;

    public float PunchTime { get; set; } = 0.3f;

    public Vector3 StartScale { get; set; } = Vector3.One;

    protected override void BeforeFirst() => Transform.LocalScale = StartScale;

    protected override Sequence Build(bool looping) => NewSequence()
        .Append(Transform.DoScale(1f + PunchPower, PunchTime))
        .Append(Transform.DoScale(1f, PunchTime));
}

/// <summary>A figure that rocks one way and the other, its pause inside the turn.</summary>
public sealed class SimpleRotationController : SimpleTweenController
{
    public Vector3 RotationTarget { get; set; } = new(0f, 0f, 8f);

    public Vector2 RandomRotationDurationRange { get; set; } = new(0.8f, 1.2f);

    protected override bool DelaysBefore => false;

    protected override Sequence Build(bool looping)
    {
        var d = Random(RandomRotationDurationRange.X, RandomRotationDurationRange.Y);
        var s = Random(0f, 1f) < 0.5f ? -1f : 1f;
        var sequence = NewSequence();
        if (looping)
        {
            sequence.AppendInterval(Random(RandomDelayRange.X, RandomDelayRange.Y));
        }

        return sequence
            .Append(Transform.DoLocalRotate(-s * RotationTarget, d))
            .Append(Transform.DoLocalRotate(s * RotationTarget, d))
            .SetEase(Ease.InOutSine);
    }
}
