/*
 * Pins down how tweens turn stepped frame time into values, when they read their start, and how
 * they end or fail. Each test builds its own TweenFixture, so clock, tween manager, value and
 * journal are not shared between tests. Tweens are set up first, then Step runs host frames of a
 * chosen length, and value and tween state are read afterwards. The linear ease keeps expectations
 * to plain arithmetic: start + (end - start) * elapsed / duration.
 */
using System.Numerics;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Tweening;

namespace Tumbli.Engine.Tests.Tweening;

public class TweenTimingTests
{
    [Theory]
    [InlineData(1, 2.5f)]
    [InlineData(2, 5f)]
    [InlineData(3, 7.5f)]
    [InlineData(4, 10f)]
    [InlineData(9, 10f)]
    public void A_linear_tween_follows_stepped_time_and_holds_its_end(int frames, float expected)
    {
        using var fixture = new TweenFixture();
        fixture.Linear(10f, 1f);

        // Three frames of 0.25 s give 0.75 of 10, four reach the end, and nine would give 22.5 if
        // the tween ran on past its duration.
        fixture.Step(0.25f, frames);

        Assert.Equal(expected, fixture.Value, 4);
    }

    [Fact]
    public void Nothing_moves_before_the_first_update_and_the_start_value_is_read_then()
    {
        using var fixture = new TweenFixture();
        var tween = fixture.Linear(10f, 1f);
        // Changed after the tween is made but before it first updates, so a start read at creation
        // would be 0 and the halfway value 5, not 6 + (10 - 6) * 0.5 = 8.
        fixture.Value = 6f;

        Assert.False(tween.HasStarted);
        fixture.Step(0.5f);

        Assert.Equal(6f, tween.StartValue);
        Assert.Equal(8f, fixture.Value, 4);
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_left_over_frame_time_counts()
    {
        using var fixture = new TweenFixture();
        fixture.Value = 1f;
        var tween = fixture.Linear(11f, 1f).SetDelay(0.5f).OnStart(fixture.Note("start"));

        fixture.Step(0.4f);
        Assert.Equal(1f, fixture.Value);
        Assert.False(tween.HasStarted);
        Assert.Empty(fixture.Journal);

        // The clock is now at 0.6 s, 0.1 s past the delay. That rest is spent on the tween in the
        // same frame: 1 + (11 - 1) * 0.1 = 2. Dropping it would leave the value at 1.
        fixture.Step(0.2f);
        Assert.Equal(["start"], fixture.Journal);
        Assert.Equal(2f, fixture.Value, 4);
        Assert.Equal(0.1f, tween.Elapsed, 4);
    }

    [Fact]
    public void A_zero_length_tween_applies_at_the_next_update_and_completes()
    {
        using var fixture = new TweenFixture();
        var tween = fixture.Linear(5f, 0f).OnComplete(fixture.Note("complete")).OnKill(fixture.Note("kill"));

        Assert.Equal(0f, fixture.Value);
        // A frame of no time at all is enough to finish it, but a frame is still needed: creation
        // alone leaves the value at 0. Completion is reported before the kill.
        fixture.Step(0f);

        Assert.Equal(5f, fixture.Value);
        Assert.Equal(["complete", "kill"], fixture.Journal);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_tween_started_later_on_the_same_value_wins_while_both_run()
    {
        using var fixture = new TweenFixture();
        var first = fixture.Linear(10f, 4f);
        fixture.Step(1f);
        Assert.Equal(2.5f, fixture.Value, 4);

        var second = fixture.Linear(-5f, 1f);
        fixture.Step(0.5f);

        // The second read its start after the first had moved this frame, and wrote last.
        Assert.Equal(3.75f, second.StartValue, 4);
        // Half of the way from 3.75 to -5 is -0.625; the first tween alone would have left 3.75
        // here.
        Assert.Equal(3.75f + ((-5f - 3.75f) * 0.5f), fixture.Value, 4);

        // The second tween ends on this frame while the first, at 2 s of 4, stands at 5. Reading
        // -5 shows that the later tween still writes last on its final frame.
        fixture.Step(0.5f);
        Assert.Equal(-5f, fixture.Value, 4);
        Assert.True(first.IsActive);
    }

    [Theory]
    [InlineData(false, 10f)]
    [InlineData(true, -10f)]
    public void Of_two_tweens_made_in_one_frame_the_one_made_last_wins(bool upFirst, float expected)
    {
        using var fixture = new TweenFixture();
        fixture.Linear(upFirst ? 10f : -10f, 1f);
        fixture.Linear(upFirst ? -10f : 10f, 1f);

        // Both tweens end on the second frame, so the order of their last writes decides the
        // value. The two cases swap the ends to show that creation order matters, not the sign or
        // size of the end.
        fixture.Step(0.5f, 2);

        Assert.Equal(expected, fixture.Value, 4);
    }

    [Fact]
    public void At_time_scale_zero_only_unscaled_tweens_move()
    {
        using var fixture = new TweenFixture();
        var scaled = 0f;
        fixture.Tweens.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        fixture.Linear(1f, 1f).SetUpdate(unscaled: true);
        fixture.Host.Time.TimeScale = 0f;

        // Unscaled time still adds up to 0.5 s over the two frames, while the scaled tween gets
        // none.
        fixture.Step(0.25f, 2);

        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, fixture.Value, 4);
    }

    [Fact]
    public void Time_scale_slows_scaled_tweens()
    {
        using var fixture = new TweenFixture();
        fixture.Linear(1f, 1f);
        fixture.Host.Time.TimeScale = 0.5f;

        // Half a second at scale 0.5 is 0.25 s of tween time.
        fixture.Step(0.5f);

        Assert.Equal(0.25f, fixture.Value, 4);
    }

    [Fact]
    public void A_fixed_step_tween_advances_by_whole_fixed_steps()
    {
        using var fixture = new TweenFixture();
        fixture.Host.Time.FixedDeltaTime = 0.02f;
        var tween = fixture.Linear(1f, 1f).SetUpdate(TweenUpdate.Fixed);

        // 0.05 s holds two whole steps of 0.02 s, and 0.01 s is carried over. The next frame then
        // has 0.06 s to spend, which is three steps, so elapsed time goes from 0.04 to 0.1.
        fixture.Step(0.05f);
        Assert.Equal(0.04f, tween.Elapsed, 4);

        fixture.Step(0.05f);
        Assert.Equal(0.1f, tween.Elapsed, 4);
    }

    [Fact]
    public void Pause_holds_the_tween_and_play_goes_on_from_there()
    {
        using var fixture = new TweenFixture();
        var tween = fixture.Linear(10f, 1f);
        fixture.Step(0.25f);

        tween.Pause();
        // These 0.75 s would finish the tween if paused time counted. After Play, one more frame
        // brings it to 0.5 s, hence 5.
        fixture.Step(0.25f, 3);
        Assert.Equal(2.5f, fixture.Value, 4);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);

        tween.Play();
        fixture.Step(0.25f);
        Assert.Equal(5f, fixture.Value, 4);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void SetRelative_reads_the_end_as_a_change_from_the_start()
    {
        using var fixture = new TweenFixture();
        fixture.Value = 3f;
        var tween = fixture.Linear(2f, 1f).SetRelative();

        fixture.Step(1f);

        Assert.Equal(5f, fixture.Value, 4);
        // The end value is rewritten as an absolute one, 3 + 2, rather than kept as the change of
        // 2.
        Assert.Equal(5f, tween.EndValue, 4);
    }

    [Fact]
    public void From_jumps_to_the_given_value_at_once_and_plays_back_to_the_present_one()
    {
        using var fixture = new TweenFixture();
        fixture.Value = 4f;
        // The 0 given as the end becomes the start and is written before any frame runs; the
        // present 4 becomes the end.
        fixture.Linear(0f, 1f).From();
        Assert.Equal(0f, fixture.Value);

        fixture.Step(0.5f);
        Assert.Equal(2f, fixture.Value, 4);

        fixture.Step(0.5f);
        Assert.Equal(4f, fixture.Value, 4);
    }

    [Fact]
    public void A_relative_from_value_is_added_to_the_present_value()
    {
        using var fixture = new TweenFixture();
        fixture.Value = 4f;
        // The start is 4 + (-2) = 2 and the end is the present 4, so the 100 passed to Linear
        // plays no part.
        fixture.Linear(100f, 1f).From(-2f, relative: true);
        Assert.Equal(2f, fixture.Value);

        fixture.Step(1f);
        Assert.Equal(4f, fixture.Value, 4);
    }

    [Fact]
    public void Generic_tweens_cover_ints_vectors_and_colours()
    {
        using var fixture = new TweenFixture();
        var count = 0;
        var v2 = Vector2.Zero;
        var v3 = Vector3.One;
        var color = Color.Black;
        fixture.Tweens.To(() => count, v => count = v, 10, 1f).SetEase(Ease.Linear);
        fixture.Tweens.To(() => v2, v => v2 = v, new Vector2(2f, -2f), 1f).SetEase(Ease.Linear);
        fixture.Tweens.To(() => v3, v => v3 = v, new Vector3(3f), 1f).SetEase(Ease.Linear);
        fixture.Tweens.To(() => color, v => color = v, Color.White.WithAlpha(0f), 1f).SetEase(Ease.Linear);

        // At 0.26 the int stands at 2.6 and must round to 3, where cutting it off would give 2.
        // The vector from one to three gives 1 + 2 * 0.26 = 1.52, and alpha falls from 1 to 0.74.
        fixture.Step(0.26f);

        Assert.Equal(3, count);
        Assert.Equal(new Vector2(0.52f, -0.52f), v2);
        Assert.Equal(new Vector3(1.52f), v3);
        Assert.Equal(new Color(0.26f, 0.26f, 0.26f, 0.74f), color);
    }

    [Fact]
    public void The_static_helpers_use_the_current_host()
    {
        using var fixture = new TweenFixture();
        // No host or manager is passed in, so the tween can only reach the fixture's manager
        // through the current host.
        var tween = Tween.To(() => fixture.Value, v => fixture.Value = v, 1f, 1f);

        Assert.Same(fixture.Tweens, tween.Manager);
        Assert.Same(fixture.Tweens, Tween.Sequence().Manager);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_bad_duration_is_logged_and_read_as_zero(float duration)
    {
        using var fixture = new TweenFixture();
        var tween = fixture.Linear(5f, duration);

        // With the duration read as 0, a single short frame is enough to land on the end value.
        fixture.Step(0.1f);

        Assert.Equal(0f, tween.Duration);
        Assert.Equal(5f, fixture.Value);
        Assert.Contains(fixture.Host.Log.Entries, e => e.Message.Contains("duration"));
    }

    [Fact]
    public void A_missing_getter_or_setter_is_refused_and_nothing_is_registered()
    {
        using var fixture = new TweenFixture();

        Assert.Throws<ArgumentNullException>(() => fixture.Tweens.To(null!, v => fixture.Value = v, 1f, 1f));
        Assert.Throws<ArgumentNullException>(() => fixture.Tweens.To(() => 0f, null!, 1f, 1f));
        // A frame is run so that a half-registered tween would show up, either in the count or as
        // a logged failure.
        fixture.Step(0.1f);

        Assert.Equal(0, fixture.Tweens.ActiveCount);
        Assert.Empty(fixture.Host.Log.Entries);
    }

    [Fact]
    public void A_setter_that_throws_is_logged_once_and_the_tween_dies()
    {
        using var fixture = new TweenFixture();
        var calls = 0;
        var tween = fixture.Tweens.To(() => 0f, _ => { calls++; throw new InvalidOperationException("boom"); }, 1f, 1f);

        // Three frames are run so that a tween left alive after the first throw would call the
        // setter, and log, again.
        fixture.Step(0.1f, 3);

        Assert.Equal(1, calls);
        Assert.False(tween.IsActive);
        Assert.Single(fixture.Host.Log.Entries, e => e.Message.Contains("boom"));
    }
}
