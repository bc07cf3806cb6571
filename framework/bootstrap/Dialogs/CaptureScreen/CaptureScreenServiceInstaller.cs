using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace Galvor.Bootstrap.Dialogs.CaptureScreen;

/// <summary>
/// Binds the capture of the scene behind blurred dialog backdrops for the whole run. The blur is the
/// engine's own blur shader unless set otherwise. The service finds the scene cameras through the
/// bound <c>EngineHost</c>.
/// </summary>
public sealed class CaptureScreenServiceInstaller : Installer
{
    private BootstrapBlurCameraConfig _blurCameraConfig = new();
    private BootstrapBlurConfig _blurConfig = new(Shader.Find(Shaders.EffectsBlur));

    public BootstrapBlurCameraConfig BlurCameraConfig
    {
        get => _blurCameraConfig;
        set => _blurCameraConfig = value ?? new BootstrapBlurCameraConfig();
    }

    public BootstrapBlurConfig BlurConfig
    {
        get => _blurConfig;
        set => _blurConfig = value ?? new BootstrapBlurConfig(Shader.Find(Shaders.EffectsBlur));
    }

    public override void InstallBindings() =>
        Container.Bind<BootstrapCaptureScreenService>().ToSelf().AsSingle().WithArguments(_blurCameraConfig, new BootstrapCaptureScreenCamera.Factory(_blurConfig));
}
