/*
 * Covers what the drawing scene does around the tracing itself: when the tutorial hand comes, how
 * long a picked colour lasts, which sounds ring and how a faulty set-up ends. Tests listen to the
 * letter's StartPart event or to GalvorAudio's PlayAudio, and compare the tutorial's counters
 * before and after a move. Handlers are attached before the moves they record, and lists are
 * cleared once the start-up sounds are past.
 */
using EduTumbli.EduGames.DrawLetter;
using Galvor.Audio;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.DrawLetter;

/// <summary>The draw-the-letter scene's own rules, played through the kit: the tracing hand, the colour kept for later scenes, the sounds, the set-up faults.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class DrawSymbolScenarioTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_tracing_hand_shows_a_quarter_second_after_the_first_stroke_starts_and_never_for_a_later_stroke()
    {
        using var session = GameSession.Start(_folder.Path);
        var stage = new DrawSymbolStage(session);
        stage.Start("Б");
        stage.PickBrush(0);
        var tutorial = stage.Tutorial;
        var starts = new List<float>();
        var asked = 0;
        // The handler notes the time of each stroke's start, and the tutorial counter only at the
        // first one; later starts leave that value alone so it can serve as the base for both
        // checks.
        stage.Scenario.LetterController!.StartPart += _ =>
        {
            starts.Add(session.Host.Time.Time);
            asked = starts.Count == 1 ? tutorial.TutorialsCounter : asked;
        };
        session.StepUntil(() => starts.Count == 1, "the first stroke to start");

        session.StepUntil(() => tutorial.TutorialsCounter > asked, "the tracing hand");
        var delay = session.Host.Time.Time - starts[0];
        // The time is read on whole frames, so the quarter second is given a small margin on both
        // sides.
        Assert.InRange(delay, 0.24f, 0.28f);
        Assert.Equal(1, tutorial.ShownCount);

        var strokes = stage.Strokes();
        stage.Trace(strokes[0]);
        session.StepUntil(() => starts.Count == 2, "the second stroke to start");
        session.StepSeconds(1f);
        // The counter is still just one above its value at the first start, so a full second into
        // the second stroke no further hand was asked for.
        Assert.Equal(asked + 1, tutorial.TutorialsCounter);
        // Tracing the first stroke also took its hand away, so none is left on the screen.
        Assert.Equal(0, tutorial.ShownCount);
    }

    [Fact]
    public void The_colour_picked_is_what_the_next_scene_of_the_run_finds_and_a_new_run_starts_from_the_stored_one()
    {
        // The first session is closed at the end of this block, before another one opens on the
        // same folder.
        using (var session = GameSession.Start(_folder.Path))
        {
            var first = new DrawSymbolStage(session);
            var run = first.Start("А");
            Assert.Equal(0, first.LetterConfig.letterBuilderArgs);
            first.PickBrush(3);
            // The round is played to its end, because the colour has to outlive a finished scene
            // and not just a change of letter.
            TraceAll(first);
            run.WaitForResult(frameLimit: 900);

            var next = new DrawSymbolStage(session);
            // The second scene gets task index 1 and no brush is tapped, so the 3 found below can
            // only come from the round before.
            next.Start("B", taskIndex: 1);
            Assert.Equal(3, next.LetterConfig.letterBuilderArgs);
            var background = session.Host.FindObjectOfType<Background>()!;
            // One frame lets the animator enter its state before the state is read.
            session.Step();
            Assert.True(background.Animator!.GetCurrentAnimatorStateInfo(0).IsName("Visible"), "a later round starts with the background in place");
        }

        using var restarted = GameSession.Start(_folder.Path);
        var again = new DrawSymbolStage(restarted);
        again.Start("А");
        // The pick of 3 lived only as long as the session: the same folder gives 0 again after a
        // restart.
        Assert.Equal(0, again.LetterConfig.letterBuilderArgs);
    }

    /// <summary>
    /// The expected count is one less than the letter's strokes: "Б" has three and rings twice,
    /// while "О" has one and goes straight to the success.
    /// </summary>
    [Theory]
    [InlineData("Б", 2)]
    [InlineData("О", 0)]
    public void Every_stroke_but_the_last_rings_its_sound_and_the_last_one_the_success(string letter, int partSounds)
    {
        using var session = GameSession.Start(_folder.Path);
        var played = new List<string>();
        session.Resolve<GalvorAudio>().PlayAudio += args => played.Add(args.Clip?.Name ?? "");
        var stage = new DrawSymbolStage(session);
        var run = stage.Start(letter);
        stage.PickBrush(1);
        // Sounds from the scene's start and the brush tap are dropped, so only those of the
        // tracing are counted.
        played.Clear();
        TraceAll(stage);
        session.StepSeconds(0.1f);

        Assert.Equal(partSounds, played.Count(n => n.Contains("part_complete", StringComparison.Ordinal)));
        Assert.Single(played, n => n.Contains("success", StringComparison.Ordinal));
        Assert.Equal(ScenarioFinishResult.Finished, run.WaitForResult(frameLimit: 900).Result);
    }

    [Fact]
    public void A_tap_on_a_brush_before_the_hand_comes_still_picks_the_colour()
    {
        using var session = GameSession.Start(_folder.Path);
        var stage = new DrawSymbolStage(session);
        stage.Start("Г");
        var row = stage.Scenario.BrushButtons[0].Transform.Parent!.SceneObject.GetComponent<Animator>()!;
        // PickBrush waits for "Visible"; this test taps while the row is still "Showing", so it
        // drives the button itself.
        session.StepUntil(() => row.GetCurrentAnimatorStateInfo(0).IsName("Showing"), "the brushes to come");
        var asked = stage.Tutorial.TutorialsCounter;

        session.Tap(stage.Scenario.BrushButtons[5].SceneObject);
        session.StepSeconds(1f);

        Assert.True(stage.Scenario.ColorChosen);
        Assert.Equal(5, stage.LetterConfig.letterBuilderArgs);
        Assert.Equal(0, stage.Tutorial.ShownCount);
        // The counter may rise by two at most within that second, and no hand may be left showing.
        Assert.True(stage.Tutorial.TutorialsCounter <= asked + 2);
    }

    /// <summary>
    /// The first case names a letter the catalogue lacks, the second a scene type that is not
    /// known. Both must end the run as failed instead of leaving it waiting.
    /// </summary>
    [Theory]
    [InlineData("Ъ", "Meadow", "Letter named: Ъ doesn't exist!")]
    [InlineData("А", "Forest", "'Forest'")]
    public void A_scene_that_cannot_be_set_up_ends_failed_with_one_line_naming_the_fault(string letter, string type, string message)
    {
        using var session = GameSession.Start(_folder.Path);

        var result = session.RunGameScene(DrawSymbolScene.Name, new(letter, letter, type, "Letter", 1, 0, 3, true)).WaitForResult();

        Assert.Equal(ScenarioFinishResult.Failed, result.Result);
        // Everything above Info counts, so an extra warning fails the test as well as a second
        // error.
        var faults = session.Host.Log.Entries.Where(e => e.Level > LogLevel.Info).ToList();
        Assert.True(faults.Count == 1, string.Join("\n", faults));
        Assert.Contains(message, faults[0].Message, StringComparison.Ordinal);
    }

    private static void TraceAll(DrawSymbolStage stage)
    {
        foreach (var stroke in stage.Strokes())
        {
            stage.Trace(stroke);
            // The next stroke is traced only after this one is full, as strokes take their turns
            // one by one.
            stage.Session.StepUntil(() => stroke.Fill!.FinishAmount >= 1f, $"{stroke.Name} to be traced");
        }
    }
}
