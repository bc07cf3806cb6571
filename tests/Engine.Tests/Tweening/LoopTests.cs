/*
 * Checks what looping does to a tween's value, its callbacks and its loop count. Tweens are linear
 * over a known duration unless a test sets another ease, so a value tells exactly where in which
 * loop the tween stands. Steps are chosen to land on a loop's end, in its middle or beyond several
 * ends at once, since the behaviour at those borders differs between the loop types.
 */
using Tumbli.Engine.Tweening;

namespace Tumbli.Engine.Tests.Tweening;

public class LoopTests
{
    // At a loop's exact end a restart already shows the next loop's start.
    [Theory]
    [InlineData(LoopType.Restart, new[] { 5f, 0f, 5f, 10f, 10f })]
    [InlineData(LoopType.Yoyo, new[] { 5f, 10f, 5f, 0f, 0f })]
    [InlineData(LoopType.Incremental, new[] { 5f, 10f, 15f, 20f, 20f })]
    public void Two_loops_of_each_kind_at_every_half_loop(LoopType loopType, float[] expected)
    {
        using var fixture = new TweenFixture();
        fixture.Linear(10f, 1f).SetLoops(2, loopType);

        var seen = new List<float>();
        // Two loops take four half steps; the fifth goes past the end and shows the value the
        // tween settles on. For Restart that is 10, because the last loop has no next start to
        // show.
        for (var i = 0; i < expected.Length; i++)
        {
            fixture.Step(0.5f);
            // Rounding removes float noise so that the lists can be compared exactly.
            seen.Add(MathF.Round(fixture.Value, 3));
        }

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_yoyo_plays_its_ease_backwards_on_the_way_back()
    {
        using var fixture = new TweenFixture();
        fixture.Linear(10f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);

        fixture.Step(0.25f);
        // InQuad at a quarter gives 0.0625, so the value is 0.625 and not the linear 2.5.
        Assert.Equal(0.625f, fixture.Value, 4);

        // On the way back the value retraces the same curve: at 0.25 s before the end it is where it was 0.25 s after the start.
        fixture.Step(1.5f);
        Assert.Equal(0.625f, fixture.Value, 4);
    }

    [Fact]
    public void Each_loop_end_raises_step_complete_and_only_the_last_completes()
    {
        using var fixture = new TweenFixture();
        var tween = fixture.Linear(1f, 1f).SetLoops(3)
            .OnStepComplete(fixture.Note("step"))
            .OnComplete(fixture.Note("complete"));

        fixture.Step(1f, 2);
        Assert.Equal(["step", "step"], fixture.Journal);
        // The second step lands exactly on the end of the second loop, and that loop already
        // counts as completed.
        Assert.Equal(2, tween.CompletedLoops);

        fixture.Step(1f);
        Assert.Equal(["step", "step", "step", "complete"], fixture.Journal);
    }

    [Fact]
    public void A_frame_that_crosses_several_loop_ends_raises_each_of_them()
    {
        using var fixture = new TweenFixture();
        fixture.Linear(1f, 0.1f).SetLoops(5).OnStepComplete(fixture.Note("step"));

        // At 0.1 s a loop, 0.35 s crosses the ends at 0.1, 0.2 and 0.3 s in a single update and
        // stops halfway through the fourth loop, hence three notes and a value of 0.5.
        fixture.Step(0.35f);

        Assert.Equal(3, fixture.Journal.Count);
        Assert.Equal(0.5f, fixture.Value, 3);
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        using var fixture = new TweenFixture();
        var tween = fixture.Linear(1f, 0.5f).SetLoops(-1, LoopType.Yoyo).OnComplete(fixture.Note("complete"));

        fixture.Step(0.1f, 1000);

        Assert.True(tween.IsActive);
        Assert.Empty(fixture.Journal);
        // A thousand steps of 0.1 s make 100 s, which is 200 loops of 0.5 s.
        Assert.Equal(200, tween.CompletedLoops);
        Assert.True(float.IsPositiveInfinity(tween.FullDuration));
    }
}
