using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.LearnLetter;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit.Games;
using Tumbli.TestKit;
using static Tumbli.TestKit.Support.WindowShots;

namespace Tumbli.Games.Tests.Window;

/// <summary>A bite of the whole cake, seen in the window: it takes a piece of the cake and nothing of the tablecloth round it.</summary>
[Collection(WindowCollection.Name)]
public sealed class CirclePuzzleBiteWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(1024, 768, "4x3")]
    public void Each_bite_mark_stays_inside_the_cake_outline(int width, int height, string aspect)
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, width, height);
        session.DrawsEveryFrame = false;
        session.RunGameScene(CirclePuzzleScene.Name, new EduGameArgs("R", "R", "", "Letter", 1, 0, 1, false));
        var stage = new CirclePuzzleStage(session);
        stage.WaitForTurning();
        for (var i = 0; i < stage.Circle.Circles.Length; i++)
        {
            stage.Turn(i, 0f);
            session.StepSeconds(0.6f);
        }

        session.StepUntil(() => stage.Puzzle.BounceEnabled, "the whole cake to be bitten");
        stage.Bite(0);
        stage.Bite(1);

        // Only the bites: the crumbs have fallen.
        session.StepSeconds(1.2f);
        var file = $"circlepuzzle-bites-{aspect}.png";
        var shot = session.Shot(file);
        var camera = Camera.Main(session.Host)!;
        var tablecloth = CirclePuzzleScene.Tablecloth.ToColor32();
        var rim = CirclePuzzleScene.RingRadii[0];
        foreach (var bite in stage.Puzzle.BiteMasks.Take(2))
        {
            var spot = bite.Transform.Position;
            var angle = MathF.Atan2(spot.Y, spot.X);

            // The spot's middle, on the cake, is bitten out down to the tablecloth.
            Assert.True(Near(PixelAt(shot, camera, spot), tablecloth, 20), $"the bite at {spot} takes nothing of the cake ({file})");

            // Round the rim beside the bite the tablecloth is bare: no edge of the bite is drawn on it.
            var marks = new List<string>();
            for (var degrees = -40; degrees <= 40; degrees += 4)
            {
                foreach (var outside in new[] { 0.12f, 0.3f, 0.5f, 0.7f })
                {
                    var a = angle + (degrees * MathF.PI / 180f);
                    var point = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * (rim + outside);
                    if (!Near(PixelAt(shot, camera, point), tablecloth, 30))
                    {
                        marks.Add($"{point.X:0.00},{point.Y:0.00}");
                    }
                }
            }

            Assert.True(marks.Count == 0, $"the bite at {spot} is drawn on the tablecloth at {string.Join("; ", marks)} ({file})");
        }
    }
}
