/*
 * Traces half of a letter's first stroke in the window and reads pixels from the shot to check
 * that the later strokes keep their paint hidden. The test then finishes that stroke, waits for
 * the second one's turn and checks that its brush has appeared in the paint colour.
 * DrawSymbolStage drives the finger and GameSession the frames, so each shot has to follow both
 * the trace and the frames stepped after it.
 */
using EduTumbli.EduGames.DrawLetter;
using EduTumbli.EduGames.Shared.Letters;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tests.Window;
using Tumbli.Games.Tests.DrawLetter;
using Tumbli.TestKit;
using static Tumbli.TestKit.Support.WindowShots;

namespace Tumbli.Games.Tests.Window;

/// <summary>The letter being traced, seen in the window: a stroke shows its paint only from its own turn.</summary>
[Collection(WindowCollection.Name)]
public sealed class DrawLetterTracingWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("А", 1280, 720, "16x9")]
    [InlineData("А", 1024, 768, "4x3")]
    public void A_later_stroke_shows_no_paint_on_its_start_until_it_is_the_current_one(string letter, int width, int height, string aspect)
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, width, height);
        session.DrawsEveryFrame = false;
        var stage = new DrawSymbolStage(session);
        stage.Start(letter);
        const int brush = 1;
        stage.PickBrush(brush);
        var strokes = stage.Strokes();
        stage.WaitForTurn(strokes[0]);
        stage.Trace(strokes[0], 0f, 0.5f);
        session.StepSeconds(0.5f);

        var file = $"tracing/{letter}-{aspect}-first-stroke.png";
        var shot = session.Shot(file);
        var camera = Camera.Main(session.Host)!;
        var paint = LetterColorSets.Paints[brush].ToColor32();
        foreach (var later in strokes.Skip(1))
        {
            // A start on the first stroke's painted half or under its brush is painted by the first stroke.
            var start = later.SplineGeometry.GetPointInfo(0f).position;
            var first = strokes[0].SplineGeometry;
            // Half the stroke is painted, and 0.1 is added as a margin: a start closer than
            // BrushSize that projects before 0.6 of the stroke proves nothing about the later one.
            // With such a distance, a start at 0.55 is skipped and one at 0.7 is still checked.
            if (first.Projection(start, out var onFirst) && onFirst.distance < LetterTemplates.BrushSize
                && first.GetLocationU(new Galvor.Splines.Core.SplineLocation(onFirst.index, onFirst.u)) < 0.5f + 0.1f)
            {
                continue;
            }

            Assert.False(Near(PixelAt(shot, camera, start), paint, 40), $"{later.Name} shows its paint at its start before its turn ({file})");
        }

        // Its turn come, the brush waits there in the paint.
        stage.Trace(strokes[0], 0.5f, 1f);
        stage.WaitForTurn(strokes[1]);
        session.StepSeconds(0.5f);
        // Swapping one word gives the second shot its own file name, which the failure message
        // below then quotes.
        file = file.Replace("first", "second", StringComparison.Ordinal);
        shot = session.Shot(file);
        Assert.True(Near(PixelAt(shot, camera, strokes[1].Thumb!.Transform.Position), paint, 40), $"the brush of {strokes[1].Name} is not shown at its start ({file})");
    }
}
