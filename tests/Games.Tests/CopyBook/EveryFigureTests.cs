/*
 * Plays the figures of a scene one after another in a single session, with a new run of the scene
 * for each definition the reader gives. A tracer draws the strokes by index while it steps that
 * same session. The order matters: the figure has to exist, then a stroke has to become traceable
 * before it is traced, and the round's result is awaited after the last stroke.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.CopyBook;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Tests.Storage;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.CopyBook;

/// <summary>Every authored figure of both games can be traced to its end by a finger that follows its strokes in order.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class EveryFigureTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("CopyBook")]
    [InlineData("CopyArt")]
    public void Every_figure_of_the_game_is_traced_stroke_by_stroke_to_a_completed_round(string scene)
    {
        using var session = GameSession.Start(_folder.Path);
        var tracer = new StrokeTracer(session.Host, () => session.Step());
        var figures = LineFigureDataReader.Load(Tumbli.App.GameApp.ContentRoot, scene, "ru");
        Assert.Equal(12, figures.Count);

        foreach (var definition in figures)
        {
            // Figures are numbered from 1 but the round's index from 0, so figure 3 goes in as "3"
            // and 2, out of 12.
            var run = session.RunGameScene(scene, new EduGameArgs("", definition.Figure.ToString(System.Globalization.CultureInfo.InvariantCulture), "", "", 1, definition.Figure - 1, 12, false));
            // The scene is loaded anew for each figure; the last one's objects stay until the switch.
            LineFigureController? figure = null;
            session.StepUntil(() => (figure = session.FindAll<LineFigureRound>().Select(r => r.Figure).FirstOrDefault(f => f is not null && f.Name.StartsWith($"Figure{definition.Figure}", StringComparison.Ordinal))) is not null, $"figure {definition.Figure} to be made");
            // The loop below runs over the thumbs, so equal counts ensure that no authored stroke
            // is left out.
            Assert.Equal(definition.Strokes.Count, figure!.Thumbs.Count);
            for (var stroke = 0; stroke < figure.Thumbs.Count; stroke++)
            {
                var s = stroke;
                session.StepUntil(() => StrokeTracer.IsTraceable(figure, s), $"stroke {s + 1} of {scene} figure {definition.Figure} ({definition.Name}) to be shown");
                tracer.Trace(figure, s);
                Assert.True(StrokeTracer.IsTraced(figure, s), $"stroke {s + 1} of {scene} figure {definition.Figure} ({definition.Name}) was traced");
            }

            Assert.True(run.WaitForResult().Completed, $"{scene} figure {definition.Figure} completed its round");
        }

        // The log is read once, after all the figures, so an error logged during any of them fails
        // the scene.
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }
}
