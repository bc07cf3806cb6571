/*
 * Checks sequences, which place tweens, pauses and callbacks on one time line and drive them with
 * a single play head. A test builds the sequence in full and then steps the fixture, because
 * nothing can be placed once the sequence has started. Nested tweens read their start values when
 * the play head reaches them, and they follow the sequence for looping, unscaled time and kills.
 * The tests compare the fixture's value and journal at chosen moments; _a and _b give overlapping
 * tweens values of their own.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace Tumbli.Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// Driven by the tweens from A. xUnit creates a new instance of the class for each test, so
    /// both fields start at 0.
    /// </summary>
    private float _a;
    private float _b;

    [Fact]
    public void Append_join_insert_interval_and_callbacks_land_where_they_should()
    {
        using var fixture = new TweenFixture();
        // The time line is: first tween from 0 to 1, joined tween from 0 to 0.5, pause from 1 to
        // 1.5, inserted tween from 0.75 to 1.25, last tween from 1.5 to 2. Join shares the start
        // of the tween appended before it, and Insert does not move the place where the next
        // Append goes.
        var sequence = fixture.Tweens.Sequence()
            .AppendCallback(fixture.Note("callback at 0"))
            .Append(fixture.Linear(10f, 1f).OnStart(fixture.Note("first starts")).OnComplete(fixture.Note("first ends")))
            .Join(A(1f, 0.5f).OnStart(fixture.Note("joined starts")).OnComplete(fixture.Note("joined ends")))
            .AppendInterval(0.5f)
            .AppendCallback(fixture.Note("callback at 1.5"))
            .Insert(0.75f, B(1f, 0.5f).OnStart(fixture.Note("inserted starts")))
            .Append(fixture.Linear(20f, 0.5f).OnStart(fixture.Note("last starts")))
            .OnComplete(fixture.Note("sequence ends"));

        Assert.Equal(2f, sequence.Duration);

        fixture.Step(0.5f);
        Assert.Equal(["callback at 0", "first starts", "joined starts", "joined ends"], fixture.Journal);
        Assert.Equal(5f, fixture.Value, 4);
        Assert.Equal(1f, _a, 4);

        fixture.Journal.Clear();
        fixture.Step(0.5f);
        // The end at 1 s is noted before the start at 0.75 s, so notes raised within one step need
        // not follow their times on the time line.
        Assert.Equal(["first ends", "inserted starts"], fixture.Journal);
        Assert.Equal(0.5f, _b, 4);

        fixture.Journal.Clear();
        fixture.Step(0.75f);
        Assert.Equal(["callback at 1.5", "last starts"], fixture.Journal);
        // At 1.75 s the last tween is halfway from 10, where the first one left the value, to 20.
        Assert.Equal(15f, fixture.Value, 4);

        fixture.Journal.Clear();
        fixture.Step(0.25f);
        Assert.Equal(["sequence ends"], fixture.Journal);
        Assert.Equal(20f, fixture.Value, 4);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_nested_tween_reads_its_start_value_when_the_play_head_reaches_it()
    {
        using var fixture = new TweenFixture();
        var up = fixture.Linear(4f, 1f);
        // Its end equals the value at the time it is built. If the start were read now, it would
        // go from 0 to 0 and never move; read at 1 s it starts from 4 and is at 2 halfway.
        var back = fixture.Linear(0f, 1f);
        fixture.Tweens.Sequence().Append(up).Append(back);

        fixture.Step(1.5f);

        Assert.Equal(4f, back.StartValue);
        Assert.Equal(2f, fixture.Value, 4);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_and_leaves_the_earlier_tweens_values()
    {
        using var fixture = new TweenFixture();
        // Forward the value goes from 0 to 1 and then from 1 to 3. On the way back the second
        // tween must return to its own start, 1, before the first one takes over and runs down to
        // 0.
        fixture.Tweens.Sequence()
            .Append(fixture.Linear(1f, 1f))
            .Append(fixture.Linear(3f, 1f))
            .SetLoops(2, LoopType.Yoyo);

        var seen = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            fixture.Step(0.5f);
            seen.Add(MathF.Round(fixture.Value, 3));
        }

        Assert.Equal([0.5f, 1f, 2f, 3f, 2f, 1f, 0.5f, 0f], seen);
    }

    [Fact]
    public void A_restart_sequence_rewinds_and_fires_its_callbacks_every_loop()
    {
        using var fixture = new TweenFixture();
        fixture.Tweens.Sequence()
            .AppendCallback(fixture.Note("start"))
            .Append(fixture.Linear(1f, 1f))
            .Append(fixture.Linear(3f, 1f))
            .AppendCallback(fixture.Note("end"))
            .SetLoops(2);

        fixture.Step(1.5f);
        Assert.Equal(2f, fixture.Value, 4);

        // This step crosses the loop end at 2 s, so the end note and the next loop's start note
        // come from one update. The value is rewound to 0 before the first tween plays again,
        // hence 0.5 at half a second into the loop.
        fixture.Step(1f);
        Assert.Equal(0.5f, fixture.Value, 4);
        Assert.Equal(["start", "end", "start"], fixture.Journal);

        fixture.Step(2f);
        Assert.Equal(3f, fixture.Value, 4);
        Assert.Equal(["start", "end", "start", "end"], fixture.Journal);
    }

    [Fact]
    public void An_incremental_sequence_adds_each_nested_tweens_change_every_loop()
    {
        using var fixture = new TweenFixture();
        // A loop adds the nested tween's change of 2: at 1.5 s the value is 2 + 1 = 3, and after
        // three loops it is 6.
        fixture.Tweens.Sequence()
            .Append(fixture.Linear(2f, 1f))
            .SetLoops(3, LoopType.Incremental);

        fixture.Step(1.5f);
        Assert.Equal(3f, fixture.Value, 4);

        fixture.Step(1.5f);
        Assert.Equal(6f, fixture.Value, 4);
    }

    [Fact]
    public void An_unscaled_sequence_plays_its_tweens_at_time_scale_zero()
    {
        using var fixture = new TweenFixture();
        // Only the sequence is set to unscaled time; the nested tween advances with the sequence's
        // play head and needs no setting of its own.
        fixture.Tweens.Sequence().Append(fixture.Linear(4f, 1f)).SetUpdate(unscaled: true);
        fixture.Host.Time.TimeScale = 0f;

        fixture.Step(0.5f);

        Assert.Equal(2f, fixture.Value, 4);
    }

    [Fact]
    public void The_sequence_ease_bends_its_whole_time_line()
    {
        using var fixture = new TweenFixture();
        // The ease bends the play head, not the nested tween: at 0.5 s OutQuad puts the head at
        // 0.75 s, where the linear tween is at 7.5.
        fixture.Tweens.Sequence()
            .Append(fixture.Linear(10f, 1f))
            .SetEase(Ease.OutQuad);

        fixture.Step(0.5f);

        Assert.Equal(7.5f, fixture.Value, 4);
    }

    [Fact]
    public void A_sequence_is_linear_unless_given_an_ease()
    {
        using var fixture = new TweenFixture();
        Assert.Equal(Ease.Linear, fixture.Tweens.Sequence().Ease);
    }

    [Fact]
    public void A_sequence_of_only_a_zero_length_tween_applies_it_at_the_next_update()
    {
        using var fixture = new TweenFixture();
        var sequence = fixture.Tweens.Sequence().Append(fixture.Linear(3f, 0f));

        // Even a step without elapsed time is an update. The sequence has no length to wait for,
        // so it applies the value and completes.
        fixture.Step(0f);

        Assert.Equal(3f, fixture.Value);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_nested_tween_with_a_delay_waits_inside_its_place()
    {
        using var fixture = new TweenFixture();
        var sequence = fixture.Tweens.Sequence().Append(fixture.Linear(10f, 1f).SetDelay(1f));
        // The delay takes up room on the time line: 1 s of waiting plus 1 s of movement. At 1.5 s
        // the tween is therefore halfway.
        Assert.Equal(2f, sequence.Duration);

        fixture.Step(0.5f);
        Assert.Equal(0f, fixture.Value);

        fixture.Step(1f);
        Assert.Equal(5f, fixture.Value, 4);
    }

    [Fact]
    public void Tweens_that_cannot_be_placed_are_refused_with_an_error()
    {
        using var fixture = new TweenFixture();
        var started = fixture.Linear(1f, 1f);
        // Lets the tween start by itself, which is what later makes it unfit for a place in a
        // sequence.
        fixture.Step(0.1f);
        var sequence = fixture.Tweens.Sequence();
        var other = fixture.Tweens.Sequence().Append(fixture.Linear(1f, 1f));

        // Three of the four calls are refused: the tween that is already running, the sequence
        // placed in itself, and the last call, which would close a ring because other has just
        // been joined to the sequence.
        sequence.Append(started);
        sequence.Append(sequence);
        sequence.Join(other);
        other.Append(sequence);

        Assert.False(started.IsNested);
        Assert.Equal(3, fixture.Host.Log.Entries.Count(e => e.Level == LogLevel.Error));
    }

    [Fact]
    public void Nothing_can_be_placed_once_the_sequence_has_started()
    {
        using var fixture = new TweenFixture();
        var sequence = fixture.Tweens.Sequence().Append(fixture.Linear(1f, 1f));
        fixture.Step(0.1f);

        var late = fixture.Linear(5f, 1f);
        sequence.Append(late);

        Assert.False(late.IsNested);
        // A refused tween must not lengthen the time line either.
        Assert.Equal(1f, sequence.Duration);
        Assert.Contains(fixture.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("after the sequence started"));
    }

    [Fact]
    public void Killing_a_sequence_kills_its_tweens_and_kill_on_a_nested_tween_is_ignored()
    {
        using var fixture = new TweenFixture();
        var nested = fixture.Linear(1f, 1f).OnKill(fixture.Note("nested killed"));
        var sequence = fixture.Tweens.Sequence().Append(nested);
        fixture.Step(0.5f);

        // A nested tween belongs to its sequence, so killing it directly has no effect; killing
        // the sequence ends it, raises its kill callback and leaves the value where it was.
        nested.Kill();
        Assert.True(nested.IsActive);

        sequence.Kill();
        Assert.False(nested.IsActive);
        Assert.Equal(["nested killed"], fixture.Journal);
        Assert.Equal(0.5f, fixture.Value, 4);
    }

    [Fact]
    public void A_destroyed_target_inside_a_sequence_is_skipped_and_the_rest_plays_on()
    {
        using var fixture = new TweenFixture();
        var moved = fixture.CreateObject();
        fixture.Tweens.Sequence()
            .Append(moved.Transform.DoMoveX(5f, 1f))
            .Join(fixture.Linear(10f, 1f));
        fixture.Step(0.25f);

        moved.Destroy();
        // The object goes at the end of the first frame, so its tween is lost in the second. The
        // joined tween still reaches 0.75 s and 7.5, and the loss is not logged as an error.
        fixture.Step(0.25f, 2);

        Assert.Equal(7.5f, fixture.Value, 4);
        Assert.False(fixture.Host.Log.HasErrors);
    }

    /// <summary>
    /// Finds the manager through the current host, so a TweenFixture must exist before the call.
    /// </summary>
    private Tweener<float> A(float end, float duration) =>
        TweenManager.Of(EngineHost.Current!).To(() => _a, v => _a = v, end, duration).SetEase(Ease.Linear);

    private Tweener<float> B(float end, float duration) =>
        TweenManager.Of(EngineHost.Current!).To(() => _b, v => _b = v, end, duration).SetEase(Ease.Linear);
}
