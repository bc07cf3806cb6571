using System.Numerics;
using EduTumbli.EduGames.LearnLetter;

namespace Tumbli.TestKit.Games;

/// <summary>The circle puzzle played through the kit: each ring turned by a drag of its cherry, the cake eaten by taps on its bite spots.</summary>
public sealed class CirclePuzzleStage(GameSession session)
{
    public GameSession Session { get; } = session;

    public Puzzle Puzzle { get; private set; } = null!;

    public PuzzleCircle Circle => Puzzle.PuzzleCircle!;

    /// <summary>Waits until the rings are mixed and may be turned.</summary>
    public void WaitForTurning()
    {
        Attach();
        Session.StepUntil(() => Circle.Mixed, "the rings to be mixed");
        Session.StepSeconds(Circle.MixTime + 0.1f);
    }

    /// <summary>Waits for the cake and takes its puzzle (a test that waits in its own way for the rings calls it when they are there).</summary>
    public void Attach()
    {
        Session.StepUntil(() => Session.Host.FindObjectOfType<Puzzle>() is { PuzzleCircle: not null }, "the cake");
        Puzzle = Session.Host.FindObjectOfType<Puzzle>()!;
    }

    /// <summary>
    /// Drags the ring by its cherry round its centre to <paramref name="toDegrees"/> and lets go. The
    /// finger first slides along the radius, past the drag threshold, so the grab takes no turn of
    /// its own and the ring ends where the finger does.
    /// </summary>
    public void Turn(int ring, float toDegrees)
    {
        var circle = Circle.Circles[ring];
        var grip = Enumerable.Range(0, circle.Transform!.ChildCount).Select(i => circle.Transform.GetChild(i).SceneObject).First(o => o.Name == "Cherry");
        var radius = Vector2.Distance(new Vector2(grip.Transform.Position.X, grip.Transform.Position.Y), Vector2.Zero);
        radius += circle.RadiusInner > 0f ? 0.3f : -0.3f;
        var from = PuzzleCircle.Angle(circle.Transform);
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(toDegrees - from) / 4f));
        var path = Enumerable.Range(0, steps + 1).Select(i => At(from + ((toDegrees - from) * i / steps), radius));
        Session.DragAlong(grip, path);
    }

    private static Vector3 At(float degrees, float radius)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector3(-MathF.Sin(a) * radius, MathF.Cos(a) * radius, 0f);
    }

    public void Bite(int index) => Session.Tap(Puzzle.BiteMasks[index].SceneObject);
}
