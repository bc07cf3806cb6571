using Galvor.Bootstrap.Dialogs.CaptureScreen;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>
/// The blurred picture of the scene on a backdrop: while it lives it holds a share of the capture
/// behind dialogs and gives its texture to the backdrop's material (as "_AddTex", again every frame,
/// as the capture may be made anew). After every frame it passes on whether the scene cameras
/// should keep drawing while it covers them.
/// </summary>
public sealed class DialogBlurView : Behaviour, IUpdate, ILateUpdate
{
    public static readonly int AddTex = Shader.PropertyToID("_AddTex");

    private Material? _imageMaterial;
    private bool _sceneCameraEnabled = true;

    private BootstrapCaptureScreenService? _captureScreenService;
    private BootstrapCaptureScreenProxy? _captureScreen;

    /// <summary>The material that draws the backdrop; it shows the capture through "_AddTex".</summary>
    public Material? ImageMaterial
    {
        get => _imageMaterial;
        set => _imageMaterial = value;
    }

    public bool SceneCameraEnabled
    {
        get => _sceneCameraEnabled;
        set => _sceneCameraEnabled = value;
    }

    public BootstrapCaptureScreenProxy? CaptureScreen => _captureScreen;

    [Inject]
    public void Inject(BootstrapCaptureScreenService captureScreenService) => _captureScreenService = captureScreenService;

    public void OnUpdate() => BindTexture();

    public void OnLateUpdate() => _captureScreen?.SetSceneCameraEnabled(_sceneCameraEnabled);

    protected override void OnCreated()
    {
        if (_captureScreenService is null)
        {
            Host.Log.Error($"{nameof(DialogBlurView)}: '{Name}' was made without the capture service; it shows no picture.");
            return;
        }

        _captureScreen = _captureScreenService.GetCaptureScreen();
        BindTexture();
    }

    protected override void OnDestroyed()
    {
        _captureScreen?.Dispose();
        _captureScreen = null;
    }

    private void BindTexture()
    {
        if (_imageMaterial is not null && _captureScreen is not null)
        {
            _imageMaterial.SetTexture(AddTex, _captureScreen.RenderTexture);
        }
    }
}
