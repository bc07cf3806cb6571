using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;

namespace Tumbli.Game.Tests.Window;

/// <summary>
/// What the game's window tests share: a fixed-size window over a host with an orthographic main
/// camera at a given number of pixels per world unit, and its screenshots in a folder of their own.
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
    public static RgbaImage Screenshot(GameWindow window, string folder, string name) => WindowShots.Shot(window, Path.Combine(folder, name));
}
