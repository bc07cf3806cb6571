using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Tests.Rendering;

/// <summary>Pieces of test scenes.</summary>
public static class SceneBuilder
{
    /// <summary>An orthographic main camera at z = -10 showing 100 pixels per unit on a screen of the height.</summary>
    public static Camera Camera(EngineHost host, int screenHeight, Color background)
    {
        var cameraObject = host.CreateObject("Main Camera");
        cameraObject.Tag = Tumbli.Engine.Rendering.Camera.MainCameraTag;
        cameraObject.Transform.Position = new System.Numerics.Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = screenHeight / 200f;
        camera.BackgroundColor = background;
        return camera;
    }

    public static readonly Color32 CaptureBlue = new(0, 0, 255);
    public static readonly Color32 CaptureRed = new(255, 0, 0);

    /// <summary>A camera drawing a red unit square at (1, 0) over blue into a 40 × 20 target (10 px per unit).</summary>
    public static (Camera Camera, RenderTexture Target) CaptureScene(EngineHost host)
    {
        var target = new RenderTexture(40, 20) { Name = "Capture" };
        var cameraObject = host.CreateObject("Capture Camera");
        cameraObject.Transform.Position = new System.Numerics.Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.TargetTexture = target;
        camera.OrthographicSize = 1f;
        camera.BackgroundColor = CaptureBlue.ToColor();
        var red = host.CreateObject("Red");
        red.Transform.Position = new System.Numerics.Vector3(1f, 0f, 0f);
        var renderer = red.AddComponent<SpriteRenderer>();
        renderer.Sprite = RenderTestHost.WhiteSprite();
        renderer.Color = CaptureRed.ToColor();
        return (camera, target);
    }
}
