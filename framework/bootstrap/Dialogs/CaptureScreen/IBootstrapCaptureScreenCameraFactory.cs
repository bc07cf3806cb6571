/*
 * Makes the camera copy that draws one scene camera's view into the capture texture.
 */
using Tumbli.Engine.Rendering;

namespace Galvor.Bootstrap.Dialogs.CaptureScreen;

public interface IBootstrapCaptureScreenCameraFactory
{
    IBootstrapCaptureScreenCamera Create(Camera sceneCamera, RenderTexture renderTexture);
}
