using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Bootstrap.Dialogs.CaptureScreen;

public static class CameraCloneHelper
{
    public const string CloneName = "CaptureCamera";

    /// <summary>
    /// A new untagged camera beside the scene camera (same parent, world position and rotation, local
    /// scale) with all its settings, drawing into <paramref name="renderTexture"/>.
    /// </summary>
    public static Camera CreateClone(Camera sceneCamera, RenderTexture renderTexture)
    {
        ArgumentNullException.ThrowIfNull(sceneCamera);
        ArgumentNullException.ThrowIfNull(renderTexture);
        var source = sceneCamera.Transform;
        var clone = sceneCamera.Host.CreateObject(CloneName, source.Parent);
        clone.Tag = SceneObject.DefaultTag;
        clone.Transform.Position = source.Position;
        clone.Transform.Rotation = source.Rotation;
        clone.Transform.LocalScale = source.LocalScale;
        var camera = clone.AddComponent<Camera>();
        camera.CopyFrom(sceneCamera);
        camera.TargetTexture = renderTexture;
        return camera;
    }
}
