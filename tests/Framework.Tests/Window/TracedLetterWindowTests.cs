/*
 * Builds a two-stroke letter in a real window, drags a scripted finger over half of its first
 * stroke and compares two pixels of a screenshot with the fill and track colours. The world steps
 * through the window's own frame, so the tracing and the picture advance together. The fill amount
 * is checked before the pixels, which tells a tracing failure from a drawing one.
 */
using System.Numerics;
using Galvor.Framework.Tests.LearnWrite.Support;
using Galvor.Splines.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering.Raylib;

using Tumbli.Engine.Tests.Window;
using static Tumbli.TestKit.Support.WindowShots;

namespace Galvor.Framework.Tests.Window;

/// <summary>
/// The letter "Г" in a real window (a virtual screen when there is no display), its first stroke traced halfway
/// by a scripted finger; the screenshot is kept under the test output folder as traced-letter.png.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TracedLetterWindowTests(VirtualDisplay display)
{
    /// <summary>
    /// The fill and track colours differ by 125 in green and 179 in blue, more than twice this, so
    /// a pixel near one is not near the other.
    /// </summary>
    private const int Tolerance = 60;

    [Fact]
    public void A_letter_traced_half_way_shows_the_fill_up_to_the_thumb_and_the_dots_beyond()
    {
        display.Require();
        using var host = new EngineHost();
        using var window = new GameWindow(host, new GameWindowOptions { Title = "Tracing", Width = TracingWorld.ScreenWidth, Height = TracingWorld.ScreenHeight, TargetFps = 0, Resizable = false });
        using var world = new TracingWorld(host) { RunFrame = dt => window.RunFrame(dt) };
        var letter = world.BuildLetter("Ge", new Vector3(0.3f, -0.2f, 0f),
            [new(-1, 2, 0), new(-1, 0, 0), new(-1, -2, 0)],
            [new(-1, 2, 0), new(0.2f, 2.1f, 0), new(1.5f, 2, 0)]);
        var stroke = letter.Strokes[0];
        foreach (var other in letter.Strokes)
        {
            other.Drawer.Initialize();
            other.Drawer.GeneratePath();
            other.Drawer.ShowAnimation();
        }

        world.Step(40);
        var geometry = new GalvorSplineGeometry();
        stroke.Spline.CopyToWorld(geometry);
        // The finger stays down at 0.5, so the screenshot catches the stroke while it is still
        // being traced.
        world.Drag(TracingWorld.Along(geometry, 0f, 0.5f, 0.02f), lift: false);
        world.Step(20);
        Assert.InRange(stroke.Fill.FinishAmount, 0.45f, 0.55f);

        const string path = "traced-letter.png";
        var shot = Shot(window, path);

        var fillColor = new Color32(242, 89, 51);
        var trackColor = new Color32(209, 214, 230);
        // This stroke runs straight down, so an offset in x leaves its centre line without
        // changing how far along it the sample lies: 0.25 is inside the traced half, 0.8 well
        // beyond the thumb.
        var filled = PixelAt(shot, world.Screen(geometry.GetPointInfo(0.25f).position + new Vector3(0.12f, 0, 0)));
        var untraced = PixelAt(shot, world.Screen(geometry.GetPointInfo(0.8f).position + new Vector3(0.3f, 0, 0)));
        Assert.True(Near(filled, fillColor, Tolerance), $"the traced half is {filled}, expected the fill {fillColor} ({path})");
        Assert.True(Near(untraced, trackColor, Tolerance), $"the untraced half is {untraced}, expected the track {trackColor} ({path})");
    }
}
