/*
 * Checks how tweens end: by running out, by Kill with or without completion, by id or target, from
 * inside a callback, or because their object was destroyed. Callbacks and waits write short notes
 * into the fixture's journal, so a comparison with the journal checks both what was raised and in
 * which order. WhenCompleted answers only to a completion, while WhenFinished answers to either
 * ending and says which it was. Time moves only through fixture.Step, and object destruction takes
 * effect at the end of a frame, so those tests step more than once.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace Tumbli.Engine.Tests.Tweening;

public class KillAndWaitTests
{
    /// <summary>
    /// A plain kill leaves the value at a quarter of the way, 2.5, and reports to the kill callback
    /// before the wait. With completion the value jumps to 10, and the completion callback and both
    /// waits run before the kill callback.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5f, new[] { "kill", "finished False" })]
    [InlineData(true, 10f, new[] { "complete", "completed", "finished True", "kill" })]
    public void Kill_with_and_without_completing(bool complete, float value, string[] journal)
    {
        using var fixture = new TweenFixture();
        var tween = fixture.Linear(10f, 1f)
            .OnComplete(fixture.Note("complete"))
            .OnKill(fixture.Note("kill"));
        tween.WhenCompleted(fixture.Note("completed"));
        tween.WhenFinished(completed => fixture.Journal.Add($"finished {completed}"));
        fixture.Step(0.25f);

        tween.Kill(complete);
        // A further step shows that the ended tween no longer moves the value and raises nothing a
        // second time.
        fixture.Step(0.25f);

        Assert.Equal(value, fixture.Value, 4);
        Assert.Equal(journal, fixture.Journal);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void Kill_with_completion_before_the_start_still_reads_the_start_and_jumps_to_the_end()
    {
        using var fixture = new TweenFixture();
        fixture.Value = 2f;
        // The delay has not passed when the kill comes, so the start value has not been read yet.
        // Completion must read it first: 2 plus the relative 3 gives 5, and OnStart is raised on
        // the way.
        var tween = fixture.Linear(3f, 1f).SetRelative().SetDelay(5f).OnStart(fixture.Note("start"));

        tween.Kill(complete: true);

        Assert.Equal(5f, fixture.Value);
        Assert.Equal(["start"], fixture.Journal);
    }

    [Fact]
    public void Kill_with_completion_of_an_endless_loop_ends_the_loop_it_is_in()
    {
        using var fixture = new TweenFixture();
        // An endless tween has no final value to jump to. At 1.5 s it is in its second loop, which
        // runs from 10 to 20, so completion lands on 20 and still raises OnComplete once.
        var tween = fixture.Linear(10f, 1f).SetLoops(-1, LoopType.Incremental).OnComplete(fixture.Note("complete"));
        fixture.Step(1.5f);

        tween.Kill(complete: true);

        Assert.Equal(20f, fixture.Value, 4);
        Assert.Equal(["complete"], fixture.Journal);
    }

    [Fact]
    public void Both_waits_resume_on_completion()
    {
        using var fixture = new TweenFixture();
        var tween = fixture.Linear(1f, 0.5f);
        tween.WhenCompleted(fixture.Note("completed"));
        tween.WhenFinished(completed => fixture.Journal.Add($"finished {completed}"));

        fixture.Step(0.25f);
        Assert.Empty(fixture.Journal);

        // The first of these steps completes the tween; the other two would show a wait that
        // answers twice.
        fixture.Step(0.25f, 3);
        Assert.Equal(["completed", "finished True"], fixture.Journal);
    }

    [Fact]
    public void A_wait_taken_after_the_end_answers_at_once_and_the_completion_wait_ignores_a_plain_kill()
    {
        using var fixture = new TweenFixture();
        // A zero duration tween completes in the first update, while the other one is still
        // running and is then killed.
        var done = fixture.Linear(1f, 0f);
        var killed = fixture.Linear(1f, 1f);
        fixture.Step(0.1f);
        killed.Kill();

        // No step follows, so the notes can only come from the registration calls themselves. The
        // completion wait on the killed tween adds nothing, because that tween never completed.
        done.WhenCompleted(fixture.Note("done completed"));
        done.WhenFinished(c => fixture.Journal.Add($"done finished {c}"));
        killed.WhenCompleted(fixture.Note("killed completed"));
        killed.WhenFinished(c => fixture.Journal.Add($"killed finished {c}"));

        Assert.Equal(["done completed", "done finished True", "killed finished False"], fixture.Journal);
    }

    [Fact]
    public void A_disposed_wait_never_answers()
    {
        using var fixture = new TweenFixture();
        var tween = fixture.Linear(1f, 0.5f);
        var wait = tween.WhenFinished(c => fixture.Journal.Add("finished"));
        var completion = tween.WhenCompleted(fixture.Note("completed"));

        // The waits are disposed before the step that would complete the tween, so neither the
        // completed nor the finished note may appear.
        wait.Dispose();
        completion.Dispose();
        fixture.Step(1f);

        Assert.Empty(fixture.Journal);
    }

    [Fact]
    public void Several_subscribers_all_run_in_order_even_when_one_throws()
    {
        using var fixture = new TweenFixture();
        // An exception in a subscriber is caught and logged, so it stops neither the later
        // completion callbacks nor the kill callbacks that follow.
        fixture.Linear(1f, 0.1f)
            .OnComplete(fixture.Note("first"))
            .OnComplete(() => throw new InvalidOperationException("broken subscriber"))
            .OnComplete(fixture.Note("third"))
            .OnKill(fixture.Note("kill one"))
            .OnKill(fixture.Note("kill two"));

        fixture.Step(0.2f);

        Assert.Equal(["first", "third", "kill one", "kill two"], fixture.Journal);
        Assert.Contains(fixture.Host.Log.Entries, e => e.Message.Contains("broken subscriber"));
    }

    [Fact]
    public void A_subscriber_removed_by_another_does_not_block_the_rest()
    {
        using var fixture = new TweenFixture();
        var tween = fixture.Linear(1f, 0.1f);
        // Kept in a local so that the removal and the subscription use the same delegate; a second
        // call to Note could return one that does not compare equal.
        Action second = fixture.Note("second");
        tween.Completed += () =>
        {
            fixture.Journal.Add("first");
            tween.Completed -= second;
        };
        tween.Completed += second;

        fixture.Step(0.2f);

        // The running pass keeps the subscribers it began with.
        Assert.Equal(["first", "second"], fixture.Journal);
    }

    [Fact]
    public void Kill_by_id_or_by_target_takes_every_match_and_leaves_the_rest()
    {
        using var fixture = new TweenFixture();
        var box = new object();
        var byId1 = fixture.Linear(1f, 1f).SetId("hint");
        var byId2 = fixture.Linear(1f, 1f).SetId("hint");
        var byTarget = fixture.Linear(1f, 1f).SetTarget(box);
        var other = fixture.Linear(1f, 1f).SetId("other");

        Assert.True(fixture.Tweens.IsTweening("hint"));
        // Kill returns the number of tweens it ended, two for the shared id.
        Assert.Equal(2, fixture.Tweens.Kill("hint"));
        // Matching by target works through the same method, and completing on the way leaves the
        // tween inactive yet marked as complete.
        Assert.Equal(1, fixture.Tweens.Kill(box, complete: true));

        Assert.False(byId1.IsActive || byId2.IsActive || byTarget.IsActive);
        Assert.True(byTarget.IsComplete);
        Assert.True(other.IsActive);
        Assert.False(fixture.Tweens.IsTweening("hint"));
        // Null matches nothing, although the tweens with an id were given no explicit target.
        Assert.Equal(0, fixture.Tweens.Kill(null));
        // No step has run since the kills, so ended tweens leave the count at once and not at the
        // next update.
        Assert.Equal(1, fixture.Tweens.ActiveCount);
    }

    [Fact]
    public void Kill_of_a_transform_takes_all_its_tweens()
    {
        using var fixture = new TweenFixture();
        var transform = fixture.CreateObject().Transform;
        transform.DoMoveX(3f, 1f);
        transform.DoScale(2f, 1f);

        // Neither tween was given a target by hand: the transform shortcuts set the transform
        // themselves.
        Assert.Equal(2, fixture.Tweens.Kill(transform));
    }

    [Fact]
    public void A_tween_killed_from_its_own_update_callback_stops_there()
    {
        using var fixture = new TweenFixture();
        // Declared before it is assigned because the update callback refers to the tween that the
        // chain is still building.
        Tweener<float>? tween = null;
        tween = fixture.Linear(10f, 1f)
            .OnUpdate(() => tween!.Kill())
            .OnComplete(fixture.Note("complete"))
            .OnKill(fixture.Note("kill"));

        fixture.Step(0.25f, 3);

        // The value is written before the update callback runs, so the first step's 2.5 stays; the
        // two later steps change nothing.
        Assert.Equal(2.5f, fixture.Value, 4);
        Assert.Equal(["kill"], fixture.Journal);
    }

    [Fact]
    public void A_tween_made_in_a_callback_starts_in_the_next_update()
    {
        using var fixture = new TweenFixture();
        var second = 0f;
        fixture.Linear(1f, 0.5f).OnComplete(() =>
            fixture.Tweens.To(() => second, v => second = v, 1f, 1f).SetEase(Ease.Linear));

        fixture.Step(0.5f);
        // The new tween takes no part in the update that created it. It begins with the next one
        // and is halfway after 0.5 s.
        Assert.Equal(0f, second);

        fixture.Step(0.5f);
        Assert.Equal(0.5f, second, 4);
    }

    [Fact]
    public void A_linked_object_destroyed_kills_the_tween_silently_and_its_waits_end()
    {
        using var fixture = new TweenFixture();
        var owner = fixture.CreateObject("Owner");
        var tween = fixture.Linear(10f, 1f).SetLink(owner).OnComplete(fixture.Note("complete"));
        tween.WhenFinished(c => fixture.Journal.Add($"finished {c}"));
        fixture.Step(0.25f);

        owner.Destroy();
        // The object still exists during the first of these frames, so the value moves on from 2.5
        // to 5. The second frame finds it gone and kills the tween, and the third shows that
        // nothing moves any more.
        fixture.Step(0.25f, 3);

        Assert.False(tween.IsActive);
        Assert.Equal(5f, fixture.Value, 4);
        Assert.Equal(["finished False"], fixture.Journal);
        Assert.DoesNotContain(fixture.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_tween_of_a_destroyed_transform_is_killed_silently()
    {
        using var fixture = new TweenFixture();
        var moved = fixture.CreateObject();
        var tween = moved.Transform.DoMoveX(10f, 1f);
        fixture.Step(0.25f);

        moved.Destroy();
        fixture.Step(0.25f, 2);

        Assert.False(tween.IsActive);
        // Losing the target counts as a kill and not as a completion, and it must not reach the
        // log as a warning or an error.
        Assert.False(tween.IsComplete);
        Assert.DoesNotContain(fixture.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
