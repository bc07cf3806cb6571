using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Bootstrap.Dialogs.CaptureScreen;

/// <summary>
/// Hands out shares of one capture of the scene behind dialogs, made when the first share is taken
/// (with the cameras and screen size of that moment) and removed when the last is given back. The
/// scene cameras stop drawing only while every live share asks for that; when the capture goes
/// they draw again.
/// </summary>
public sealed class BootstrapCaptureScreenService
{
    private readonly BootstrapBlurCameraConfig _cameraConfig;
    private readonly IBootstrapCaptureScreenCameraFactory _cameraFactory;
    private readonly EngineHost _host;
    private readonly HashSet<BootstrapCaptureScreenProxy> _screenProxies = [];
    private readonly Action<BootstrapCaptureScreenProxy> _onDisposing;
    private readonly Action<BootstrapCaptureScreenProxy> _onUpdateCamera;
    private BootstrapCaptureScreen? _captureScreen;
    private bool _sceneCameraEnabled = true;

    public BootstrapCaptureScreenService(BootstrapBlurCameraConfig cameraConfig, IBootstrapCaptureScreenCameraFactory cameraFactory, EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(cameraConfig);
        ArgumentNullException.ThrowIfNull(cameraFactory);
        ArgumentNullException.ThrowIfNull(host);
        _cameraConfig = cameraConfig;
        _cameraFactory = cameraFactory;
        _host = host;
        _onDisposing = OnProxyDisposing;
        _onUpdateCamera = OnProxyUpdateCamera;
    }

    /// <summary>The shared capture while any share lives.</summary>
    public BootstrapCaptureScreen? CaptureScreen => _captureScreen;

    public int ProxyCount => _screenProxies.Count;

    public BootstrapCaptureScreenProxy GetCaptureScreen()
    {
        _captureScreen ??= new BootstrapCaptureScreen(FindSceneCameras(), _cameraConfig.BlurDownSample, _cameraFactory);
        var proxy = new BootstrapCaptureScreenProxy(_captureScreen);
        _screenProxies.Add(proxy);
        proxy.Disposing += _onDisposing;
        proxy.UpdateCamera += _onUpdateCamera;
        return proxy;
    }

    // The first camera on an object of each tag, in tag order; a tag without one is skipped.
    private List<Camera> FindSceneCameras()
    {
        var cameras = new List<Camera>();
        var tagged = new List<SceneObject>();
        foreach (var tag in _cameraConfig.BlurCameraTags)
        {
            tagged.Clear();
            _host.FindObjectsWithTag(tag, tagged);
            if (tagged.Select(o => o.GetComponent<Camera>()).FirstOrDefault(c => c is not null) is { } camera)
            {
                cameras.Add(camera);
            }
        }

        return cameras;
    }

    private void OnProxyUpdateCamera(BootstrapCaptureScreenProxy proxy)
    {
        var enabled = _screenProxies.Any(p => p.SceneCameraEnabled);
        if (enabled == _sceneCameraEnabled)
        {
            return;
        }

        _sceneCameraEnabled = enabled;
        _captureScreen?.SetSceneCameraEnabled(enabled);
    }

    private void OnProxyDisposing(BootstrapCaptureScreenProxy proxy)
    {
        proxy.Disposing -= _onDisposing;
        proxy.UpdateCamera -= _onUpdateCamera;
        if (!_screenProxies.Remove(proxy))
        {
            return;
        }

        if (_screenProxies.Count > 0)
        {
            // The share that goes may have been the last one that wanted the scene drawn.
            OnProxyUpdateCamera(proxy);
            return;
        }

        // Nothing covers the scene any more: a scene left dark would stay dark.
        if (!_sceneCameraEnabled)
        {
            _sceneCameraEnabled = true;
            _captureScreen?.SetSceneCameraEnabled(true);
        }

        _captureScreen?.Dispose();
        _captureScreen = null;
    }
}
