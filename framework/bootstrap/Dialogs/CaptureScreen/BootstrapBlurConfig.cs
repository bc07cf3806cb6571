using Tumbli.Engine.Rendering;

namespace Galvor.Bootstrap.Dialogs.CaptureScreen;

/// <summary>How the capture of the scene behind dialogs is blurred: the shader, the passes and the step scale.</summary>
public sealed class BootstrapBlurConfig
{
    public const int DefaultBlurPasses = 16;

    private readonly Shader? _blurShader;
    private readonly int _blurPasses;
    private readonly float _blurScale;

    public BootstrapBlurConfig(Shader? blurShader = null, int blurPasses = DefaultBlurPasses, float blurScale = 1f)
    {
        _blurShader = blurShader;
        _blurPasses = blurPasses;
        _blurScale = blurScale;
    }

    /// <summary>The blur shader; none leaves the capture unblurred.</summary>
    public Shader? BlurShader => _blurShader;

    public int BlurPasses => _blurPasses;

    public float BlurScale => _blurScale;
}
