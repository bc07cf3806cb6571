/*
 * Plays rounds of the colouring game and checks what the controller reports and in what order.
 * Each test starts a session, runs a scene and only then attaches a ColoringStage, through which
 * it taps areas and buttons and reads the controller, palette and tutorial. In the first test
 * palette selections and area taps go into one list, so the list shows which was told first. The
 * class joins the static-state collection, whose tests xUnit does not run in parallel with each
 * other.
 */
using EduGames.Coloring;
using EduTumbli.EduGames.Core;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;
using Tumbli.TestKit.Games;

namespace Tumbli.Games.Tests.Coloring;

/// <summary>The tap-to-fill controller's order of things in a real round: selections, fills, completions and the round's end.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ControllerSequenceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no two tests share a folder. The session is
    /// disposed when the test method ends, before Dispose lets go of the folder it was started on.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Finishing_a_colour_completes_its_button_and_selects_the_next_before_the_tap_is_told()
    {
        using var session = GameSession.Start(_folder.Path);
        var run = session.RunGameScene(ColoringScene.PictureName, new EduGameArgs("К", "К", "Letter", "Letter", 1, 1, 1, true));
        var stage = new ColoringStage(session);
        stage.Attach();
        var events = new List<string>();
        stage.Palette.Select += b => events.Add($"select {b.Color}");
        stage.Controller.AreaClick += (area, right, done) => events.Add($"tap {area.Id} {right} {done}");
        var titles = stage.Controller.AreasService!.ColoringTexts!;
        // && binds tighter than ||, so an area passes with a visible title, or without one only if
        // it has no title boxes.
        Assert.All(stage.ToFill, a => Assert.True(titles.Texts.TryGetValue(a.Id, out var t) && t.IsVisible || a.AreaInfo.TextBounds.Count == 0));
        // The title's object is named by the area's id with at least two digits, so id 7 would
        // give "07".
        Assert.Equal(stage.ToFill.First(a => titles.Texts.ContainsKey(a.Id)).Id.ToString("00", System.Globalization.CultureInfo.InvariantCulture), titles.Texts[stage.ToFill.First(a => titles.Texts.ContainsKey(a.Id)).Id].SceneObject.Name);

        // A wrong tap: told as wrong, a puff where it landed, nothing filled, no title hidden.
        var selected = stage.Controller.SelectedColor!.Value;
        var wrong = stage.ToFill.First(a => a.Color != selected);
        stage.TapArea(wrong);
        Assert.Equal($"tap {wrong.Id} False False", events[^1]);
        Assert.True(stage.Controller.IncorrectClickFx!.ParticleCount > 0);
        Assert.InRange(System.Numerics.Vector3.Distance(stage.PointIn(wrong), stage.Controller.IncorrectClickFx.Transform.Position), 0f, 0.2f);
        Assert.Equal(0, stage.Controller.ClickFx!.ParticleCount);
        Assert.False(wrong.IsFilled);
        // The indexer throws on a missing key, so the first area of another colour must be one
        // that has a title.
        Assert.True(titles.Texts[wrong.Id].IsVisible);

        // The selected colour's areas one by one; the last of them moves the palette on first.
        var ofColour = stage.ToFill.Where(a => a.Color == selected).ToList();
        for (var i = 0; i < ofColour.Count; i++)
        {
            events.Clear();
            stage.TapArea(ofColour[i]);
            Assert.True(ofColour[i].IsFilled);
            Assert.True(stage.Controller.ClickFx.ParticleCount > 0);
            Assert.False(titles.Texts.TryGetValue(ofColour[i].Id, out var title) && title.IsVisible);
            var last = i == ofColour.Count - 1;
            // SelectedColor is read after the tap, so for the last area it is already the next
            // colour. That selection must come before the tap's own event, whose second True says
            // the colour is done.
            Assert.Equal(last ? [$"select {stage.Controller.SelectedColor}", $"tap {ofColour[i].Id} True True"] : [$"tap {ofColour[i].Id} True False"], events);
        }

        Assert.True(stage.Palette.Buttons.First(b => b.Color == selected).IsCompleted);
        Assert.NotEqual(selected, stage.Controller.SelectedColor);

        // A filled area again: nothing at all.
        events.Clear();
        stage.TapArea(ofColour[0]);
        Assert.Empty(events);

        // The last area ends the round within its tap.
        stage.FillAll();
        // Checked before any wait, so the areas must be complete by the time FillAll returns; only
        // the round's result may take more frames.
        Assert.True(stage.Controller.AreasService.Areas.IsComplete());
        Assert.True(run.WaitForResult(GameRun.RoundFrameLimit).Completed);
    }

    [Fact]
    public void The_hand_points_at_the_selected_colours_last_area_and_not_again_after_the_first_right_tap()
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(ColoringScene.SymbolName, new EduGameArgs("Ж", "Ж", "Letter", "Letter", 1, 1, 1, true));
        var stage = new ColoringStage(session);
        stage.Attach();
        session.StepUntil(() => stage.Tutorial.ShownCount > 0, "the hand to show");
        var target = stage.Scenario.TutorialTarget!.Position;
        Assert.Equal(stage.Controller.GetHintTarget(stage.Controller.SelectedColor)!.Value, target);

        stage.TapArea(stage.ToFill.First(a => a.Color == stage.Controller.SelectedColor));
        var other = stage.Palette.Buttons.First(b => !b.IsCompleted && b.Color != stage.Controller.SelectedColor);
        // The count is taken after the right tap, so a hand brought back by the colour change or
        // by the two seconds that follow would raise it.
        var shown = stage.Tutorial.ShownCount;
        stage.TapButton(other);
        session.StepSeconds(2f);
        Assert.Equal(shown, stage.Tutorial.ShownCount);
        Assert.DoesNotContain(session.FindAll<Tumbli.Tutorials.TutorialHandBase>(), h => h.SceneObject.ActiveInHierarchy);
    }
}
