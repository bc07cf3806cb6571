using Tumbli.Engine.Rendering;

namespace Galvor.Bootstrap.Dialogs.CaptureScreen;

/// <summary>
/// The one shared capture: the copies of the tagged scene cameras, in tag order, all drawing into
/// one texture sized for the first of them. Without any tagged camera it has neither.
/// </summary>
public sealed class BootstrapCaptureScreen : IDisposable
{
    private readonly List<IBootstrapCaptureScreenCamera> _captureScreenCameras = [];
    private BootstrapCaptureScreenTexture? _renderTexture;

    public BootstrapCaptureScreen(IReadOnlyList<Camera> sceneCameras, int downSample, IBootstrapCaptureScreenCameraFactory cameraFactory)
    {
        ArgumentNullException.ThrowIfNull(sceneCameras);
        ArgumentNullException.ThrowIfNull(cameraFactory);
        var divisor = Math.Max(1, downSample);
        foreach (var camera in sceneCameras)
        {
            _renderTexture ??= new BootstrapCaptureScreenTexture(camera.PixelWidth / divisor, camera.PixelHeight / divisor);
            _captureScreenCameras.Add(cameraFactory.Create(camera, _renderTexture.Texture));
        }

        if (_captureScreenCameras.Count > 0)
        {
            _captureScreenCameras[^1].AddPostprocess();
        }
    }

    /// <summary>The capture texture; none when no tagged camera was found.</summary>
    public RenderTexture? RenderTexture => _renderTexture?.Texture;

    public IReadOnlyList<IBootstrapCaptureScreenCamera> CaptureScreenCameras => _captureScreenCameras;

    public void SetSceneCameraEnabled(bool value)
    {
        foreach (var camera in _captureScreenCameras)
        {
            camera.SetSceneCameraEnabled(value);
        }
    }

    public void Dispose()
    {
        foreach (var camera in _captureScreenCameras)
        {
            camera.Dispose();
        }

        _captureScreenCameras.Clear();
        _renderTexture?.Dispose();
        _renderTexture = null;
    }
}
