using System.Numerics;
using EduTumbli.EduGames.CopyBook;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.CopyBook;

/// <summary>CopyBook and CopyArt played through the kit: every stroke of every round traced by a finger dragged along it.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CopyBookPlayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("CopyBook", 1, false)]
    [InlineData("CopyArt", 1, false)]
    [InlineData("CopyBook", 3, true)]
    [InlineData("CopyArt", 4, true)]
    public void Every_round_is_traced_stroke_by_stroke_and_the_game_returns_to_the_main_menu(string id, int order, bool wrongFirst)
    {
        StrokeTracer? tracer = null;
        PlayThrough.SingleGame(_folder.Path, id, round =>
        {
            tracer ??= new StrokeTracer(round.Session.Host, () => round.Session.Step());
            PlayRound(round.Session, tracer, round.Game, round.Index, wrongFirst);
        }, order);
    }

    /// <summary>Round <paramref name="round"/> of the run: each stroke of its figure traced once it is shown (the first beside it first, when asked), and the guide landing on its target.</summary>
    internal static void PlayRound(GameSession session, StrokeTracer tracer, GameRun game, int round, bool wrongFirst)
    {
        game.WaitForRound(round);
        var scenario = session.WaitFor<LineFigureRound>();
        var figure = scenario.Figure ?? throw new InvalidOperationException($"round {round + 1} has no figure");
        Assert.Equal($"Figure{game.Rounds[round].Args.Task}", figure.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal));
        for (var stroke = 0; stroke < figure.Thumbs.Count; stroke++)
        {
            var s = stroke;
            session.StepUntil(() => StrokeTracer.IsTraceable(figure, s), $"stroke {s + 1} of figure {figure.Name} to be shown");
            session.Step(2);
            Assert.True(Vector3.Distance(figure.Thumbs[s].Position, figure.ThumbBug!.Transform.Position) < 1e-3f, $"the guide sits on the thumb of stroke {s + 1}");
            if (wrongFirst && s == 0)
            {
                TraceBeside(tracer, figure);
            }

            tracer.Trace(figure, s);
            Assert.True(StrokeTracer.IsTraced(figure, s), $"stroke {s + 1} of figure {figure.Name} was traced");
        }

        session.StepUntil(() => figure.ThumbBug!.Transform.Parent == figure.BugTarget!.BugPoint, "the guide to land on its target", 90);
    }

    /// <summary>A finger that starts on the thumb but runs a hand's breadth beside the stroke: the drag is dropped and the stroke stays to trace.</summary>
    private static void TraceBeside(StrokeTracer tracer, LineFigureController figure)
    {
        tracer.Drag(figure.Thumbs[0].Position, StrokeTracer.Path(figure, 0, new Vector3(0.4f, 1.6f, 0f)));
        Assert.False(StrokeTracer.IsTraced(figure, 0));
        Assert.True(Vector3.Distance(StrokeTracer.Path(figure, 0)[0], figure.Thumbs[0].Position) < 0.5f, $"the thumb stayed near the start, at {figure.Thumbs[0].Position}");
    }
}
