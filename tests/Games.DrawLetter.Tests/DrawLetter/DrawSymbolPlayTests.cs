/*
 * Runs the drawing scene alone, from the brush tap to the finished result, for letters of both
 * alphabets. DrawSymbolStage makes the moves, and each stroke must be fully painted before the
 * next is traced. Some cases first draw the opening stroke wrongly, to show that a bad drag leaves
 * the round playable. The run's result is awaited last, since the scene ends on its own after the
 * final stroke.
 */
using System.Numerics;
using EduTumbli.EduGames.DrawLetter;
using EduTumbli.EduGames.Shared.Letters;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.DrawLetter;

/// <summary>The draw-the-letter scene played on its own through the kit: a brush tapped, every stroke traced by a drag along it.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class DrawSymbolPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("Б", 2, false)]
    [InlineData("Ж", 0, true)]
    [InlineData("B", 4, false)]
    [InlineData("W", 5, true)]
    public void The_letter_is_traced_stroke_by_stroke_in_the_picked_colour_and_the_round_ends(string letter, int brush, bool wrongFirst)
    {
        using var session = GameSession.Start(_folder.Path);
        var stage = new DrawSymbolStage(session);
        var run = stage.Start(letter);
        stage.PickBrush(brush);
        var strokes = stage.Strokes();

        // The config keeps the index of the picked brush, and the first line's brush must show the
        // paint at that index.
        Assert.Equal(brush, stage.LetterConfig.letterBuilderArgs);
        Assert.Equal(LetterColorSets.Paints[brush], stage.Scenario.LetterController!.GetComponent<LetterBuilder>()!.LetterLineBuilders[0].BrushColor!.Color);
        // One pick locks the whole row, so the colour cannot change in the middle of a letter.
        Assert.All(stage.Scenario.BrushButtons, b => Assert.False(b.Interactive));
        for (var i = 0; i < strokes.Count; i++)
        {
            if (wrongFirst && i == 0)
            {
                // The same stroke is traced properly right after this, so a wrong drag must
                // neither finish it nor block it.
                TraceBackwards(stage, strokes[0]);
            }

            stage.Trace(strokes[i]);
            session.StepUntil(() => strokes[i].Fill!.FinishAmount >= 1f, $"stroke {i + 1} of {letter} to be traced");
        }

        var result = run.WaitForResult(frameLimit: 900);

        Assert.Equal(ScenarioFinishResult.Finished, result.Result);
        Assert.True(result.Completed);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    /// <summary>A stroke drawn from its end (the wrong way) and then beside the line: nothing of it counts.</summary>
    private static void TraceBackwards(DrawSymbolStage stage, Galvor.Game.LearnWrite.Slider.SplineSlider stroke)
    {
        stage.WaitForTurn(stroke);
        // Taken once the brush is out and before any drag, so it marks where the brush has to
        // return.
        var start = stroke.Thumb!.Transform.Position;
        // From 1 to 0 the samples run backwards, 0.99 first and 0 last, so the finger is near the
        // far end at once.
        stage.Session.DragAlong(stroke.Thumb.SceneObject, DrawSymbolStage.Along(stroke, 1f, 0f));
        // The direction is right this time, but every point is shifted 1.5 units on both axes,
        // which keeps the drag parallel to the stroke.
        stage.Session.DragAlong(stroke.Thumb.SceneObject, DrawSymbolStage.Along(stroke, 0f, 1f).Select(p => p + new Vector3(1.5f, 1.5f, 0f)));
        stage.Session.StepSeconds(0.5f);

        // A small tolerance is left: under a tenth painted, and the brush within 0.3 units of its
        // start.
        Assert.True(stroke.Fill!.FinishAmount < 0.1f, $"a wrong drag traced {stroke.Fill.FinishAmount} of the stroke");
        Assert.True(Vector3.Distance(start, stroke.Thumb.Transform.Position) < 0.3f, "the brush went back to where the stroke starts");
    }
}
