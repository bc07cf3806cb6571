using Tumbli.Engine.Rendering;

namespace Galvor.Bootstrap.Dialogs.CaptureScreen;

/// <summary>
/// One holder's share of the shared capture: its texture, and the holder's wish whether the scene
/// cameras keep drawing. Disposing it (once) gives the share back.
/// </summary>
public sealed class BootstrapCaptureScreenProxy : IDisposable
{
    private readonly BootstrapCaptureScreen _captureScreen;
    private bool _isDisposed;

    public BootstrapCaptureScreenProxy(BootstrapCaptureScreen captureScreen)
    {
        ArgumentNullException.ThrowIfNull(captureScreen);
        _captureScreen = captureScreen;
    }

    public event Action<BootstrapCaptureScreenProxy>? Disposing;

    public event Action<BootstrapCaptureScreenProxy>? UpdateCamera;

    /// <summary>The capture texture; none when no tagged camera was found.</summary>
    public RenderTexture? RenderTexture => _captureScreen.RenderTexture;

    public bool SceneCameraEnabled { get; private set; } = true;

    public bool IsDisposed => _isDisposed;

    public void SetSceneCameraEnabled(bool enabled)
    {
        if (enabled == SceneCameraEnabled)
        {
            return;
        }

        SceneCameraEnabled = enabled;
        UpdateCamera?.Invoke(this);
    }

    public void Dispose()
    {
        if (_isDisposed)
        {
            return;
        }

        _isDisposed = true;
        Disposing?.Invoke(this);
    }
}
