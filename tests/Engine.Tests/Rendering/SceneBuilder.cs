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
}
