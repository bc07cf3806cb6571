/*
 * Checks the global timeline by posting waits and callbacks, stepping the test's own host and
 * reading what ended or what the shared probe recorded. The host in _world has to exist first,
 * because a wait asked for with no current host fails. Time is counted in whole units, and each
 * tick adds its own rounded delta, so rounding decides on which tick a delay ends. The two ticker
 * tests feed a Ticker by hand and do not step the host.
 */
using Galvor.Core.Asyncs;
using Galvor.Core.Asyncs.Internal;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Core.Timelines;

/// <summary>Frame skips, delays and posts on the global timeline, stepped at fixed deltas.</summary>
public sealed class TimelineTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly Probe _probe = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Ties show the rounding: 0.5 s is 32767.5 units and goes up to the even 32768, while 1.5 s is
    /// 98302.5 and goes down to the even 98302. Negative and NaN seconds give 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 65535UL)]
    [InlineData(0.5f, 32768UL)]
    [InlineData(0.1f, 6554UL)]
    [InlineData(1.5f, 98302UL)]
    [InlineData(0.25f, 16384UL)]
    [InlineData(0.02f, 1311UL)]
    [InlineData(1f / 60f, 1092UL)]
    [InlineData(0f, 0UL)]
    [InlineData(-1f, 0UL)]
    [InlineData(float.NaN, 0UL)]
    public void Seconds_become_units_of_one_65535th_rounded_half_to_even(float seconds, ulong units) =>
        Assert.Equal(units, CurrentTime.FromSeconds(seconds));

    /// <summary>
    /// A wait of zero frames still takes a step, so it ends on the same tick as a wait of one.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 5)]
    public void Skipping_frames_ends_at_the_expected_tick(int frames, int endingTick) =>
        Assert.Equal(endingTick, TicksUntilEnded(Timeline.SkipFrames(frames)));

    [Fact]
    public void Skip_frame_is_one_frame() => Assert.Equal(1, TicksUntilEnded(Timeline.SkipFrame()));

    [Fact]
    public void Routines_due_in_the_same_tick_resume_newest_posted_first()
    {
        async Promise Wait(string name)
        {
            await Timeline.SkipFrame();
            _probe.Add(name);
        }

        // Both routines reach their await before the step, so A's wait is posted first and B's
        // second.
        _ = Wait("A");
        _ = Wait("B");
        _world.Step();

        Assert.Equal(["B", "A"], _probe.Events);
    }

    [Fact]
    public void A_zero_delay_never_ends_inside_the_call_but_at_the_next_tick()
    {
        var delay = Timeline.Delay(0);

        Assert.False(delay.GetAwaiter().IsCompleted);
        Assert.Equal(1, TicksUntilEnded(delay));
    }

    [Fact]
    public void One_second_at_sixty_frames_a_second_ends_on_the_sixty_first_tick()
    {
        // 60 ticks of 1092 units make 65520, short of the 65535 of a second.
        Assert.Equal(61, TicksUntilEnded(Timeline.Delay(1)));
    }

    [Fact]
    public void With_the_time_scale_at_zero_only_unscaled_delays_end()
    {
        _world.Time.TimeScale = 0f;
        var scaled = Timeline.Delay(0.5f);
        var unscaled = Timeline.Delay(0.5f, true);

        // Half a second is 32768 units; 30 ticks give 32760.
        _world.Steps(30);
        Assert.False(unscaled.GetAwaiter().IsCompleted);
        _world.Step();
        Assert.True(unscaled.GetAwaiter().IsCompleted);

        _world.Steps(200);
        Assert.False(scaled.GetAwaiter().IsCompleted);

        _world.Time.TimeScale = 1f;
        // The scaled delay gained nothing during the 231 steps at scale zero, so it needs its full
        // count now: 31 ticks of 1092 units make 33852, past 32768.
        _world.Steps(31);
        Assert.True(scaled.GetAwaiter().IsCompleted);
    }

    [Fact]
    public void An_entry_posted_during_a_tick_waits_for_the_next_tick()
    {
        Timeline.Post(TimeLineUpdateMode.Default, () =>
        {
            _probe.Add("first");
            // This post is made while the queue is ticking. If it ran in the same tick, the first
            // assertion would find both names.
            Timeline.Post(TimeLineUpdateMode.Default, _probe.Adds("posted by first"));
        });

        _world.Step();
        Assert.Equal(["first"], _probe.Events);

        _world.Step();
        Assert.Equal(["first", "posted by first"], _probe.Events);
    }

    [Fact]
    public void A_cancelled_entry_never_runs_and_is_gone_after_the_next_tick()
    {
        var service = Timeline.TimelineServiceConstructor();
        var cancelled = service.Post(1, _probe.Adds("cancelled ran"));
        var kept = service.Post(1, _probe.Adds("kept ran"));
        cancelled.Cancel();

        _world.Step();

        Assert.Equal(["kept ran"], _probe.Events);
        // The count includes cancelled entries, so zero means the tick removed the cancelled one
        // as well as the one it ran.
        Assert.Equal(0, service.UpdateQueue.Count);
        Assert.True(cancelled.cancelled);
        Assert.False(cancelled.invoked);
        Assert.True(kept.invoked);
    }

    [Fact]
    public void A_post_to_a_queue_that_does_not_exist_fails_naming_the_mode_and_queues_nothing()
    {
        var service = Timeline.TimelineServiceConstructor();

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Timeline.Post((TimeLineUpdateMode)3, _probe.Adds("ran")));

        Assert.Equal("mode", error.ParamName);
        // A sum of zero over the three queues shows that the failed post did not land in another
        // mode's queue.
        Assert.Equal(0, service.UpdateQueue.Count + service.LateUpdateQueue.Count + service.FixedUpdateQueue.Count);
    }

    [Fact]
    public void An_entry_that_throws_is_logged_and_the_rest_of_the_tick_still_runs()
    {
        // Entries run newest first, so this one comes after the throwing entry and proves that the
        // tick went on past the exception.
        Timeline.Post(TimeLineUpdateMode.Default, _probe.Adds("oldest"));
        Timeline.Post(TimeLineUpdateMode.Default, () => throw new InvalidOperationException("entry failed"));
        Timeline.Post(TimeLineUpdateMode.Default, _probe.Adds("newest"));

        _world.Step();

        Assert.Equal(["newest", "oldest"], _probe.Events);
        Assert.Contains(_world.Logged(LogLevel.Exception), e => e.Exception is InvalidOperationException { Message: "entry failed" });

        // A second step adds no further log entry, so the failed entry was removed and not run
        // again.
        _world.Step();
        Assert.Single(_world.Logged(LogLevel.Exception));
    }

    [Fact]
    public void The_after_update_queue_runs_after_the_component_updates_of_the_same_frame()
    {
        var poster = _world.Create().AddComponent<LatePoster>();
        poster.Probe = _probe;
        _world.Step();
        _world.Step();

        Assert.Equal(["update 1", "late 1", "update 2", "late 2"], _probe.Events);
    }

    [Fact]
    public void The_physics_step_queue_ticks_once_per_fixed_step_by_the_fixed_delta()
    {
        _world.Time.FixedDeltaTime = 0.02f;
        var service = Timeline.TimelineServiceConstructor();
        var ticks = 0;

        // An entry runs once, so Count posts itself again. The new entry waits for the next fixed
        // tick, which makes ticks equal to the number of fixed steps.
        void Count()
        {
            ticks++;
            Timeline.Post(TimeLineUpdateMode.Fixed, Count);
        }

        Timeline.Post(TimeLineUpdateMode.Fixed, Count);
        // 0.05 s holds two fixed steps of 0.02 s, with 0.01 s left over. The queue's clock then
        // reads 2 times 1311, or 2622 units.
        _world.Step(0.05f);

        Assert.Equal(2, ticks);
        Assert.Equal(2UL * CurrentTime.FromSeconds(0.02f), service.FixedUpdateQueue.time.time);
        Assert.Equal(2UL, service.FixedUpdateQueue.time.frame);
    }

    [Fact]
    public void Delays_with_an_argument_run_after_their_frames_or_seconds()
    {
        // The int argument counts frames and the float one seconds. 0.05 s is 3277 units; three
        // ticks of 1092 give 3276, one unit short, so the second entry runs on the fourth tick.
        Timeline.PostDelayed(3, _probe.Add, "three frames");
        Timeline.PostDelayed(0.05f, _probe.Add, "fifty milliseconds", false);

        _world.Steps(2);
        Assert.Empty(_probe.Events);
        _world.Step();
        Assert.Equal(["three frames"], _probe.Events);
        _world.Step();
        Assert.Equal(["three frames", "fifty milliseconds"], _probe.Events);
    }

    [Fact]
    public void The_timeline_lives_on_one_surviving_object_and_its_delays_outlast_a_scene_load()
    {
        _world.Host.Scenes.Catalogue.Add("Next", _ => { });
        var delay = Timeline.Delay(0.1f);
        var service = Timeline.TimelineServiceConstructor();

        _world.Host.Scenes.LoadScene("Next");
        // 0.1 s is 6554 units. Six ticks make only 6552, so the seventh is the first on which the
        // delay can end.
        _world.Steps(7);

        Assert.True(delay.GetAwaiter().IsCompleted);
        Assert.Same(service, Timeline.TimelineServiceConstructor());
        Assert.Equal(Timeline.TimelineObjectName, service.SceneObject.Name);
        Assert.Same(_world.Host.Scenes.SurvivingScene, service.SceneObject.Scene);
    }

    [Fact]
    public void Terminating_a_delay_leaves_its_entry_to_run_and_be_ignored()
    {
        var resumed = false;

        async Promise Wait()
        {
            await Timeline.Delay(0.05f);
            resumed = true;
        }

        var wait = Wait();
        wait.Terminate();
        // The delay falls due on the fourth tick. Ten ticks go well past it, so resumed stays
        // false because of Terminate and not because the run was too short.
        _world.Steps(10);

        Assert.False(resumed);
        Assert.Equal(0, Timeline.TimelineServiceConstructor().UpdateQueue.Count);
    }

    /// <summary>
    /// The comparison is strict: two updates of 0.5 reach exactly 1 and do not fire, a third makes
    /// 1.5 and does. Firing also stops the ticker, so the later 3 s in the third case count for
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f, 0.5f }, 0)]
    [InlineData(new[] { 0.5f, 0.5f, 0.5f }, 1)]
    [InlineData(new[] { 0.5f, 0.5f, 0.5f, 0.5f, 3f }, 1)]
    [InlineData(new[] { 1.01f }, 1)]
    public void A_ticker_fires_once_when_its_count_exceeds_the_timeout(float[] updates, int fires)
    {
        var ticker = new Ticker { timeout = 1f };
        var fired = 0;
        ticker.onTick += (_, _) => fired++;
        ticker.StartTick();

        foreach (var dt in updates)
        {
            ticker.UpdateTick(dt);
        }

        Assert.Equal(fires, fired);
        Assert.Equal(fires == 1, ticker.complete);
        Assert.Equal(fires == 0, ticker.started);
    }

    [Fact]
    public void A_ticker_fires_again_only_after_a_restart_and_counts_nothing_when_disabled()
    {
        var ticker = new Ticker { timeout = 1f };
        var fired = 0;
        ticker.onTick += (_, _) => fired++;

        // The ticker has not been started yet, so even an update past the timeout is ignored.
        ticker.UpdateTick(2f);
        Assert.Equal(0, fired);

        ticker.StartTick();
        ticker.enabled = false;
        ticker.UpdateTick(2f);
        Assert.Equal(0, fired);

        // Disabling did not undo the start, so the first update here fires without a new
        // StartTick. The second finds the ticker stopped.
        ticker.enabled = true;
        ticker.UpdateTick(2f);
        ticker.UpdateTick(2f);
        Assert.Equal(1, fired);

        ticker.StartTick();
        ticker.UpdateTick(1.5f);
        Assert.Equal(2, fired);

        ticker.StartTick();
        ticker.Cancel();
        ticker.UpdateTick(2f);
        Assert.Equal(2, fired);
        Assert.False(ticker.complete);
    }

    /// <summary>
    /// Steps before it looks, so the lowest answer is 1, even for a promise that had already ended.
    /// After 1000 ticks it gives -1, which matches no expected count, so a wait that never ends
    /// fails its test instead of hanging it.
    /// </summary>
    private int TicksUntilEnded(Promise promise)
    {
        for (var tick = 1; tick <= 1000; tick++)
        {
            _world.Step();
            if (promise.GetAwaiter().IsCompleted)
            {
                return tick;
            }
        }

        return -1;
    }

    private sealed class LatePoster : Behaviour, IUpdate
    {
        private int _frame;

        public Probe Probe { get; set; } = new();

        public void OnUpdate()
        {
            _frame++;
            // Copied to a local so that the posted lambda keeps this frame's number. Capturing the
            // field would give whatever it holds when the lambda runs.
            var frame = _frame;
            Probe.Add("update " + frame);
            Timeline.Post(TimeLineUpdateMode.Late, () => Probe.Add("late " + frame));
        }
    }
}
