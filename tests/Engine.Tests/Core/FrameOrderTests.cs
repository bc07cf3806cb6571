/*
 * Checks the course of one engine frame: the order of phases and callbacks, how many fixed steps a
 * frame runs, how scaled and unscaled time advance, and what holds while a step is in progress.
 * Most tests hook a phase, step the host with a chosen delta, and then compare the journal, a
 * counter or the time values.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Tests.Core.Support;

namespace Tumbli.Engine.Tests.Core;

public sealed class FrameOrderTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Hooks_and_callbacks_interleave_in_frame_order()
    {
        var host = _t.Host;
        // As long as the frame stepped below, so that frame runs one fixed update.
        host.Time.FixedDeltaTime = 0.01f;
        var probe = _t.Create("a").AddComponent<TickingProbe>();
        // Takes the creation and start callbacks out of the journal before the frame that is
        // compared.
        _t.Step();
        _t.Lines.Clear();
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            host.AddFrameHook(phase, FrameHookOrder.Last, () => _t.Journal.Write($"hook.{phase}"));
        }

        host.Dispatcher.Post(_ => _t.Journal.Write("posted"), null);
        // Destroyed during Update, the object still gets its late update and render callbacks; its
        // teardown comes after the render hook and before the end-of-frame hook.
        probe.OnUpdateDo = () => probe.SceneObject.Destroy();

        host.Step(0.01f);

        Assert.Equal(
        [
            "hook.Input",
            "a.OnFixedUpdate", "hook.FixedStep",
            "a.OnUpdate", "hook.Update", "posted",
            "hook.Animation",
            "a.OnLateUpdate", "hook.LateUpdate",
            "a.OnBeforeRender", "hook.Render",
            "a.OnDisabled", "a.OnDestroyed",
            "hook.EndOfFrame",
        ], _t.Lines);
    }

    [Theory]
    [InlineData(0.016f, 10, 0.02f, 8)] // 0.16 s of frames: 8 steps
    [InlineData(0.05f, 4, 0.02f, 10)] // 2 or 3 steps a frame, 0.2 s in all
    [InlineData(0.1f, 1, 0.02f, 5)] // exactly five steps despite float rounding
    [InlineData(0.005f, 3, 0.02f, 0)] // not enough time yet
    [InlineData(1f, 1, 0.02f, 8)] // a long frame is capped at MaxFixedStepsPerFrame
    public void Fixed_steps_follow_accumulated_scaled_time(float dt, int frames, float fixedDt, int expectedSteps)
    {
        // Time left over is carried to the next frame: 0.05 s runs two steps and leaves 0.01, so
        // the next frame has 0.06 and runs three. One second holds 50 steps, of which 8 run.
        _t.Host.Time.FixedDeltaTime = fixedDt;
        var steps = 0;
        _t.Host.AddFrameHook(FramePhase.FixedStep, FrameHookOrder.Last, () => steps++);

        _t.Host.RunFrames(frames, dt);

        Assert.Equal(expectedSteps, steps);
    }

    [Fact]
    public void Time_scale_drives_scaled_time_and_fixed_steps_but_not_unscaled_time()
    {
        var time = _t.Host.Time;
        var fixedDeltas = new List<float>();
        _t.Host.AddFrameHook(FramePhase.FixedStep, FrameHookOrder.Last, () => fixedDeltas.Add(time.DeltaTime));
        time.TimeScale = 0f;
        // Five frames at scale 0 add 0.5 s of unscaled time and no scaled time, which is why the
        // totals after the sixth frame are 0.6 and 0.2.
        _t.Host.RunFrames(5, 0.1f);
        Assert.Empty(fixedDeltas);

        time.TimeScale = 2f;
        _t.Host.Step(0.1f);

        Assert.Equal(0.2f, time.DeltaTime, 5);
        Assert.Equal(0.2f, time.Time, 5);
        Assert.Equal(0.1f, time.UnscaledDeltaTime, 5);
        Assert.Equal(0.6f, time.UnscaledTime, 5);
        Assert.Equal(0.6, time.RealtimeSinceStartup, 5);
        // The doubled frame of 0.2 s is worth ten fixed steps, but the cap per frame stops at
        // eight. Inside each of them DeltaTime reads as the fixed step, and after the frame as the
        // frame's own 0.2.
        Assert.Equal(8, fixedDeltas.Count);
        Assert.All(fixedDeltas, d => Assert.Equal(0.02f, d));
        Assert.Equal(6, time.FrameCount);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_bad_frame_delta_is_logged_and_read_as_zero(float dt)
    {
        _t.Host.Step(dt);

        Assert.Equal(0f, _t.Host.Time.Time);
        // The frame is still run and counted; only its time is dropped.
        Assert.Equal(1, _t.Host.Time.FrameCount);
        Assert.Single(_t.Errors);
    }

    [Fact]
    public void A_nested_step_is_refused()
    {
        // The inner call must fail without spoiling the outer frame, which finishes and is the
        // only one counted.
        _t.Host.AddFrameHook(FramePhase.Update, FrameHookOrder.Last, () => _t.Host.Step(0.1f));

        _t.Step();

        Assert.Equal(1, _t.Host.Time.FrameCount);
        Assert.Contains("inside a frame", Assert.Single(_t.Errors).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_hook_removed_during_its_phase_still_finishes_that_pass_and_is_gone_after()
    {
        var calls = new List<string>();
        // Kept in a variable, because removal has to be given the same delegate that was added.
        Action second = () => calls.Add("second");
        _t.Host.AddFrameHook(FramePhase.Update, FrameHookOrder.Last, () =>
        {
            calls.Add("first");
            _t.Host.RemoveFrameHook(FramePhase.Update, second);
        });
        _t.Host.AddFrameHook(FramePhase.Update, FrameHookOrder.Last, second);

        _t.Step();
        _t.Step();

        // The first frame goes on with the hooks it had when the phase began, so "second" runs
        // once more; the next frame runs without it.
        Assert.Equal(["first", "second", "first"], calls);
    }

    [Fact]
    public void The_host_is_current_and_its_dispatcher_is_the_context_only_while_it_steps()
    {
        // Created after the test's own host, so it is the current one before the step and must be
        // current again afterwards.
        using var other = new EngineHost();
        EngineHost? seenHost = null;
        SynchronizationContext? seenContext = null;
        _t.Host.AddFrameHook(FramePhase.Update, FrameHookOrder.Last, () =>
        {
            seenHost = EngineHost.Current;
            seenContext = SynchronizationContext.Current;
        });
        var before = SynchronizationContext.Current;

        _t.Step();

        Assert.Same(_t.Host, seenHost);
        Assert.Same(_t.Host.Dispatcher, seenContext);
        Assert.Same(other, EngineHost.Current);
        Assert.Same(before, SynchronizationContext.Current);
    }
}
