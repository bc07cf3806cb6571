using System.Numerics;
using EduTumbli.EduGames.CopyBook;
using Galvor.Game.LearnWrite.Slider;
using Galvor.Game.LearnWrite.SplinePath;
using Galvor.Game.LearnWrite.WriteTargetPart;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Input;
using Tumbli.Engine.Rendering;

namespace Tumbli.Games.Tests.CopyBook;

/// <summary>
/// A child's finger on a figure: presses on a stroke's thumb where it is drawn, moves along the stroke a little at
/// a time (well inside the slider's window) and lifts, through the engine's pointer and event system. The kit's
/// drags go in a straight line; a stroke needs its own path, so the finger is a scripted pointer of its own.
/// </summary>
internal sealed class StrokeTracer(EngineHost host, Action step)
{
    public const float Step = 0.02f;

    /// <summary>Whether stroke <paramref name="index"/> has been shown and may be traced: its dots are laid and its thumb is in.</summary>
    public static bool IsTraceable(LineFigureController figure, int index)
    {
        var stroke = figure.Thumbs[index].Parent!.SceneObject;
        return stroke.GetComponent<SplinePathDrawer>() is { Points.Count: > 0 }
            && stroke.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("Visible");
    }

    public static bool IsTraced(LineFigureController figure, int index) =>
        figure.Thumbs[index].Parent!.SceneObject.GetComponent<WriteTargetPartView>()!.Presenter.IsComplete;

    /// <summary>The stroke's path in the world from its start to its end.</summary>
    public static List<Vector3> Path(LineFigureController figure, int index, Vector3 offset = default)
    {
        var slider = figure.Thumbs[index].Parent!.SceneObject.GetComponent<SplineSlider>()!;
        var geometries = slider is MultilineSlider { Multiline: { } chain } ? chain.SplinesGeometry : [slider.SplineGeometry];
        var step = Step * geometries.Count;
        var points = new List<Vector3>();
        foreach (var geometry in geometries)
        {
            var count = (int)MathF.Ceiling(1f / Step);
            points.AddRange(Enumerable.Range(0, count + 1).Select(i => geometry.GetPointInfo((float)i / count).position + offset));
        }

        return points;
    }

    /// <summary>Traces stroke <paramref name="index"/> from where its thumb stands to its end.</summary>
    public void Trace(LineFigureController figure, int index) => Drag(figure.Thumbs[index].Position, Path(figure, index));

    /// <summary>Presses at a world point, moves through the others one a frame and lifts.</summary>
    public void Drag(Vector3 press, IEnumerable<Vector3> through)
    {
        var camera = Camera.Main(host) ?? throw new InvalidOperationException("no main camera to aim the finger with");
        var input = PointerInput.Of(host);
        var previous = input.Source;
        var finger = new ScriptedPointerSource();
        input.Source = finger;
        try
        {
            finger.Down(Screen(camera, press)).Wait();
            foreach (var p in through)
            {
                finger.Move(Screen(camera, p)).Wait();
            }

            finger.Up().Wait();
            while (finger.PendingFrames > 0)
            {
                step();
            }

            step();
        }
        finally
        {
            input.Source = previous;
        }
    }

    private static Vector2 Screen(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
