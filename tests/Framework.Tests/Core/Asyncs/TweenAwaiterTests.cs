/*
 * Contrasts two ways to wait for a tween. ToPromise gives a promise that ends inside any kill,
 * while awaiting the tween itself resumes one pass after completion and stays pending after a
 * plain kill. In both, a termination from the waiting side kills the tween and those sharing its
 * id without completing them. Tests build linear tweens through one helper, advance them with
 * fixed steps of the world and read the values reached and the probe's events.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Tweening;

namespace Galvor.Framework.Tests.Core.Asyncs;

/// <summary>Tweens as promises and as awaitables: who ends the wait, and what a termination kills.</summary>
public sealed class TweenAwaiterTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so the tests can compare tween values without a
    /// tolerance.
    /// </summary>
    private const float Dt = 0.125f;

    private readonly TestWorld _world = new();
    private readonly Probe _probe = new();
    private readonly TweenManager _tweens;

    public TweenAwaiterTests()
    {
        _tweens = TweenManager.Of(_world.Host);
    }

    private float Value { get; set; }

    private float Other { get; set; }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Terminating_the_promise_kills_the_tween_and_those_under_its_id_where_they_stand()
    {
        var tween = Linear(v => Value = v, 1f).SetId("move").OnComplete(_probe.Adds("completed"));
        var sibling = Linear(v => Other = v, 1f).SetId("move");
        var promise = tween.ToPromise();
        _world.Steps(2, Dt);

        // Two steps of 0.125 s on a one-second tween leave both values at 0.25. The sibling was
        // not converted itself; it falls because it shares the id.
        promise.Terminate();

        Assert.False(tween.IsActive);
        Assert.False(sibling.IsActive);
        Assert.Equal(0.25f, Value);
        Assert.Equal(0.25f, Other);
        Assert.Empty(_probe.Events);
        Assert.True(promise.GetAwaiter().IsTerminated);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kill_by_other_code_ends_the_promise_inside_the_kill(bool complete)
    {
        var tween = Linear(v => Value = v, 1f);

        async Promise Routine()
        {
            await tween.ToPromise();
            _probe.Add("resumed at " + Value);
        }

        _ = Routine();
        _world.Steps(2, Dt);
        // A completing kill first drives the value to 1, a plain one leaves it at 0.25. The event
        // is checked with no further step, so the routine must have resumed within this call.
        tween.Kill(complete);

        Assert.Equal(["resumed at " + (complete ? 1f : 0.25f)], _probe.Events);
    }

    [Fact]
    public void The_creators_completion_callback_runs_and_then_the_promise_resumes_its_routine()
    {
        var tween = Linear(v => Value = v, 0.25f).OnComplete(_probe.Adds("creator's callback"));

        async Promise Routine()
        {
            await tween.ToPromise();
            _probe.Add("resumed");
        }

        _ = Routine();
        _world.Steps(3, Dt);

        Assert.Equal(["creator's callback", "resumed"], _probe.Events);
    }

    [Fact]
    public void A_promise_of_a_tween_that_is_already_over_ends_at_once()
    {
        var tween = Linear(v => Value = v, 1f);
        tween.Kill();

        Assert.True(tween.ToPromise().GetAwaiter().IsCompleted);
    }

    [Fact]
    public void An_awaited_tween_resumes_on_the_pass_after_it_completed_and_never_after_a_plain_kill()
    {
        var finishing = Linear(v => Value = v, 0.25f);
        var killed = Linear(v => Other = v, 1f);

        async Promise Await(Tween tween, string name)
        {
            await tween;
            _probe.Add(name + " at frame " + _world.Time.FrameCount);
        }

        _ = Await(finishing, "finishing");
        _ = Await(killed, "killed");
        // The 0.25 s tween completes on the second step, yet its routine is still waiting.
        _world.Steps(2, Dt);
        Assert.False(finishing.IsActive);
        Assert.Empty(_probe.Events);

        killed.Kill();
        _world.Steps(3, Dt);

        // Frame 2 is the third pass, counted from 0. The killed tween's routine adds nothing,
        // however many passes follow.
        Assert.Equal(["finishing at frame 2"], _probe.Events);
    }

    [Fact]
    public void Terminating_a_routine_that_awaits_a_tween_kills_it_without_completing()
    {
        var tween = Linear(v => Value = v, 1f).SetId(7).OnComplete(_probe.Adds("completed"));
        var sibling = Linear(v => Other = v, 1f).SetId(7);

        async Promise Routine()
        {
            await tween;
            _probe.Add("resumed");
        }

        var routine = Routine();
        _world.Step(Dt);
        routine.Terminate();
        // With the first step this makes 1.375 s, longer than the tween, so a surviving one would
        // have moved past 0.125 and reported its completion.
        _world.Steps(10, Dt);

        Assert.False(tween.IsActive);
        Assert.False(sibling.IsActive);
        Assert.Equal(0.125f, Value);
        Assert.Empty(_probe.Events);
    }

    /// <summary>
    /// The getter gives 0 and the end value is 1, so with linear easing the value is elapsed time
    /// over duration: 0.25 after two steps of a one-second tween.
    /// </summary>
    private Tweener<float> Linear(Action<float> setter, float duration) =>
        _tweens.To(() => 0f, setter, 1f, duration).SetEase(Ease.Linear);
}
