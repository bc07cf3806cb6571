/*
 * Checks how a letter's presenter runs its strokes: the order of turns, the events it raises and
 * the amount source it hands out. Each test builds a letter in its own TracingWorld, and strokes
 * are moved with UpdateAmount instead of the finger. A scenario is started through Promise on the
 * letter's root and goes on as the world is stepped, so event handlers are attached before it
 * starts.
 */
using System.Numerics;
using Galvor.Core.Asyncs;
using Galvor.Framework.Tests.LearnWrite.Support;
using Galvor.Game.LearnWrite.Slider;

namespace Galvor.Framework.Tests.LearnWrite;

public class WriteTargetTests
{
    private static readonly Vector3[][] ThreeStrokes =
    [
        [new(-2, 1, 0), new(-2, -1, 0)],
        [new(0, 1, 0), new(0, -1, 0)],
        [new(2, 1, 0), new(2, -1, 0)],
    ];

    [Fact]
    public void Strokes_run_in_hierarchy_order_and_only_the_last_completion_is_last()
    {
        using var world = new TracingWorld();
        var letter = world.BuildLetter("Sha", Vector3.Zero, ThreeStrokes);
        var presenter = letter.View.Presenter;
        Assert.Equal(3, presenter.GetLinesCount());
        var events = new List<string>();
        presenter.StartPart += (spline, source) => events.Add("start " + spline!.SceneObject.Name);
        presenter.CompletePart += last => events.Add("complete " + last);
        letter.Root.Promise(presenter.RunScenarioByParts);
        world.Step();
        foreach (var stroke in letter.Strokes)
        {
            // An amount of 1 completes the stroke whose turn it is; the two frames let the
            // scenario pass to the next one before its slider is moved.
            stroke.Slider.UpdateAmount(1f);
            world.Step(2);
        }

        Assert.Equal(["start Stroke0", "complete False", "start Stroke1", "complete False", "start Stroke2", "complete True"], events);
    }

    [Fact]
    public void A_stroke_completed_out_of_turn_passes_at_once_when_its_turn_comes()
    {
        using var world = new TracingWorld();
        var letter = world.BuildLetter("Sha", Vector3.Zero, ThreeStrokes);
        var presenter = letter.View.Presenter;
        var events = new List<string>();
        presenter.StartPart += (spline, _) => events.Add("start " + spline!.SceneObject.Name);
        presenter.CompletePart += last => events.Add("complete " + last);
        // Stroke1 is completed, twice, before the scenario starts, and no event comes from that.
        // Once Stroke0 is done, Stroke1 still gets its start and complete pair without new input,
        // and the run then waits at Stroke2.
        letter.Strokes[1].Slider.UpdateAmount(1f);
        letter.Strokes[1].Slider.UpdateAmount(1f);
        letter.Root.Promise(presenter.RunScenarioByParts);
        world.Step();
        letter.Strokes[0].Slider.UpdateAmount(1f);
        world.Step(3);
        Assert.Equal(["start Stroke0", "complete False", "start Stroke1", "complete False", "start Stroke2"], events);
    }

    [Fact]
    public void Every_amount_update_of_any_stroke_raises_update_slider_once()
    {
        using var world = new TracingWorld();
        var letter = world.BuildLetter("Sha", Vector3.Zero, ThreeStrokes);
        world.Step();
        var updates = 0;
        letter.View.Presenter.UpdateSlider += () => updates++;
        letter.Strokes[2].Slider.UpdateAmount(0.3f);
        letter.Strokes[0].Slider.UpdateAmount(0.5f);
        Assert.Equal(2, updates);
        letter.Root.Promise(letter.View.Presenter.RunScenarioByParts);
        // It is not this stroke's turn, yet its update counts, and just once: the running scenario
        // adds no second notification.
        letter.Strokes[2].Slider.UpdateAmount(0.4f);
        Assert.Equal(3, updates);
    }

    [Fact]
    public void The_amount_source_follows_the_slider_until_the_stroke_completes()
    {
        using var world = new TracingWorld();
        var letter = world.BuildLetter("Sha", Vector3.Zero, ThreeStrokes);
        var sources = new List<Galvor.Game.LearnWrite.ISplineAmountSource>();
        letter.View.Presenter.StartPart += (_, source) => sources.Add(source);
        letter.Root.Promise(letter.View.Presenter.RunScenarioByParts);
        world.Step();
        var slider = letter.Strokes[0].Slider;
        slider.UpdateAmount(0.4f);
        Assert.Equal(0.4f, sources[0].SplineAmount);
        slider.UpdateAmount(1f);
        // The source keeps the 1 it had at completion although the slider goes back to 0.7, so a
        // reader does not see a finished stroke shrink.
        slider.UpdateAmount(0.7f);
        Assert.Equal(1f, sources[0].SplineAmount);
    }

    [Fact]
    public void A_letter_without_an_animator_shows_and_finishes_at_once()
    {
        using var world = new TracingWorld();
        var letter = world.BuildLetter("Sha", Vector3.Zero, ThreeStrokes);
        var shown = false;
        letter.Root.Promise(async () =>
        {
            // BuildLetter puts an animator on each stroke but none on the root. The three awaits
            // must all finish within the single step for shown to become true.
            await letter.View.Presenter.Show();
            await letter.View.Presenter.Finish();
            await letter.View.Presenter.Hide();
            shown = true;
        });
        world.Step();
        Assert.True(shown);
        Assert.IsType<SplineSlider>(letter.Strokes[0].Slider);
    }
}
