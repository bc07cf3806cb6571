/*
 * Pairs a scene camera with a clone of it that draws into the capture texture.
 * BootstrapCaptureScreen makes one pair per scene camera through the nested Factory, adds the blur
 * to the last one, and disposes them together. The clone is owned here and destroyed by Dispose;
 * the scene camera and the texture are only borrowed.
 */
using Tumbli.Engine.Rendering;

namespace Galvor.Bootstrap.Dialogs.CaptureScreen;

/// <summary>A copy of one scene camera that draws the scene into the capture texture.</summary>
public sealed class BootstrapCaptureScreenCamera : IBootstrapCaptureScreenCamera
{
    private readonly Camera _currentSceneCamera;
    private readonly Camera _captureCamera;
    private readonly BootstrapBlurConfig _blurConfig;

    public BootstrapCaptureScreenCamera(Camera sceneCamera, RenderTexture renderTexture, BootstrapBlurConfig blurConfig)
    {
        ArgumentNullException.ThrowIfNull(blurConfig);
        _currentSceneCamera = sceneCamera;
        _captureCamera = CameraCloneHelper.CreateClone(sceneCamera, renderTexture);
        _blurConfig = blurConfig;
    }

    public Camera SceneCamera => _currentSceneCamera;

    public Camera CaptureCamera => _captureCamera;

    public void AddPostprocess()
    {
        var sceneObject = _captureCamera.SceneObject;
        // Reuses a blur component already on the clone, so a repeated call sets it up again
        // instead of blurring twice.
        var blur = sceneObject.GetComponent<BootstrapBlurPostProcess>() ?? sceneObject.AddComponent<BootstrapBlurPostProcess>();
        blur.Init(_blurConfig.BlurShader, _blurConfig.BlurPasses, _blurConfig.BlurScale);
    }

    public void SetSceneCameraEnabled(bool value)
    {
        // The scene camera can be destroyed while the capture still lives, so it is checked before
        // each switch.
        if (!_currentSceneCamera.IsDestroyed)
        {
            _currentSceneCamera.Enabled = value;
        }
    }

    public void Dispose()
    {
        if (!_captureCamera.SceneObject.IsDestroyed)
        {
            // Destroys the whole scene object, so the blur component goes too and frees its
            // materials.
            _captureCamera.SceneObject.Destroy();
        }
    }

    /// <summary>Makes the capture cameras with the blur settings.</summary>
    public sealed class Factory : IBootstrapCaptureScreenCameraFactory
    {
        private readonly BootstrapBlurConfig _blurConfig;

        public Factory(BootstrapBlurConfig blurConfig)
        {
            ArgumentNullException.ThrowIfNull(blurConfig);
            _blurConfig = blurConfig;
        }

        public IBootstrapCaptureScreenCamera Create(Camera sceneCamera, RenderTexture renderTexture) =>
            new BootstrapCaptureScreenCamera(sceneCamera, renderTexture, _blurConfig);
    }
}
