using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;
using Xunit;

namespace Tumbli.TestKit.Support;

/// <summary>
/// What every window test does with its window: runs frames (drawn, or played undrawn between
/// shots), takes a screenshot and reads its pixels back. A screenshot named without a folder is
/// kept under the test output folder.
/// </summary>
public static class WindowShots
{
    public const float FrameSeconds = 1f / 60f;

    public static void Frames(GameWindow window, int count, float dt = FrameSeconds)
    {
        ArgumentNullException.ThrowIfNull(window);
        for (var i = 0; i < count; i++)
        {
            window.RunFrame(dt);
        }
    }

    /// <summary>
    /// Runs frames of the window's host without drawing them: the render system's frame hook is out
    /// for them, so they cost no drawing, and the next <see cref="Shot"/> draws the world as they left it.
    /// For the frames between the shots of a test whose world reads nothing back from what was drawn.
    /// </summary>
    /// <remarks>
    /// A frame that a stage stepped itself (the host's step, not the window's) was drawn but not shown,
    /// and a screenshot saves such a frame instead of drawing its own: it is shown first, as the
    /// window's next frame would have shown it.
    /// </remarks>
    public static void Play(GameWindow window, int count, float dt = FrameSeconds)
    {
        ArgumentNullException.ThrowIfNull(window);
        window.Backend.Present();
        var host = window.Host;
        Action render = window.RenderSystem.RenderFrame;
        if (!host.RemoveFrameHook(FramePhase.Render, render))
        {
            throw new InvalidOperationException("the window's renderer is not in the frame's render phase");
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                host.Step(dt);
            }
        }
        finally
        {
            host.AddFrameHook(FramePhase.Render, FrameHookOrder.Render, render);
        }
    }

    /// <summary>Saves the window's picture to <paramref name="file"/> (its folder made when missing) and reads it back.</summary>
    public static RgbaImage Shot(GameWindow window, string file)
    {
        ArgumentNullException.ThrowIfNull(window);
        var path = Path.Combine(AppContext.BaseDirectory, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Assert.True(window.SaveScreenshot(path), $"the screenshot {path} was not saved");
        Assert.True(ImageCodec.TryDecode(File.ReadAllBytes(path), out var shot, out var error), error);
        return shot!;
    }

    /// <summary>The pixel at (x, y) counted from the top left; a place off the picture reads its nearest edge.</summary>
    public static Color32 PixelAt(RgbaImage image, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(image);
        x = Math.Clamp(x, 0, image.Width - 1);
        y = Math.Clamp(y, 0, image.Height - 1);
        var i = ((y * image.Width) + x) * 4;
        return new Color32(image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2], image.Pixels[i + 3]);
    }

    /// <summary>The pixel under a screen point (in pixels from the top left).</summary>
    public static Color32 PixelAt(RgbaImage image, Vector2 screen) => PixelAt(image, (int)MathF.Floor(screen.X), (int)MathF.Floor(screen.Y));

    /// <summary>The pixel the camera draws the world point on.</summary>
    public static Color32 PixelAt(RgbaImage image, Camera camera, Vector3 world)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var screen = camera.WorldToScreenPoint(world);
        return PixelAt(image, new Vector2(screen.X, screen.Y));
    }

    /// <summary>Red, green and blue each within the tolerance; alpha is not compared.</summary>
    public static bool Near(Color32 a, Color32 b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    /// <summary>The share of the rectangle's pixels (clipped to the picture) whose colour, 0 to 1 per channel, passes the test.</summary>
    public static double Share(RgbaImage shot, (int X, int Y, int W, int H) rect, Func<float, float, float, bool> counts)
    {
        ArgumentNullException.ThrowIfNull(shot);
        ArgumentNullException.ThrowIfNull(counts);
        var hits = 0;
        for (var y = Math.Max(0, rect.Y); y < Math.Min(shot.Height, rect.Y + rect.H); y++)
        {
            for (var x = Math.Max(0, rect.X); x < Math.Min(shot.Width, rect.X + rect.W); x++)
            {
                var i = ((y * shot.Width) + x) * 4;
                if (counts(shot.Pixels[i] / 255f, shot.Pixels[i + 1] / 255f, shot.Pixels[i + 2] / 255f))
                {
                    hits++;
                }
            }
        }

        return hits / (double)Math.Max(1, rect.W * rect.H);
    }
}
