using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;

namespace Tumbli.Game.Tests.Window;

/// <summary>
/// What the game's window tests share: a fixed-size window over a host with an orthographic main
/// camera at a given number of pixels per world unit, its screenshots decoded for pixel checks,
/// and the share of a rectangle's pixels that pass a colour test.
/// </summary>
public static class WorldWindow
{
    public static GameWindow Open(EngineHost host, string title, int width, int height, float pixelsPerUnit, Color background)
    {
        var window = new GameWindow(host, new GameWindowOptions { Title = title, Width = width, Height = height, TargetFps = 0, Resizable = false });
        var cameraObject = host.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = height / (2f * pixelsPerUnit);
        camera.BackgroundColor = background;
        return window;
    }

    /// <summary>Saves the window's picture as <paramref name="name"/> in the folder and reads it back.</summary>
    public static RgbaImage Screenshot(GameWindow window, string folder, string name)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name);
        Assert.True(window.SaveScreenshot(path), "the screenshot was not saved: " + path);
        Assert.True(ImageCodec.TryDecode(File.ReadAllBytes(path), out var shot, out var error), error);
        return shot!;
    }

    /// <summary>The share of the rectangle's pixels (clipped to the picture) whose colour, 0 to 1 per channel, passes the test.</summary>
    public static double Share(RgbaImage shot, (int X, int Y, int W, int H) rect, Func<float, float, float, bool> counts)
    {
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
