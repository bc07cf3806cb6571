using Tumbli.Engine.Rendering;

namespace Galvor.Bootstrap.Dialogs.CaptureScreen;

/// <summary>Which scene cameras the capture behind dialogs copies, by tag in drawing order, and by how much it shrinks their picture.</summary>
public sealed class BootstrapBlurCameraConfig
{
    public const int DefaultBlurDownSample = 16;

    private readonly string[] _blurCameraTags;
    private readonly int _blurDownSample;

    public BootstrapBlurCameraConfig(string[]? blurCameraTags = null, int blurDownSample = DefaultBlurDownSample)
    {
        _blurCameraTags = blurCameraTags ?? [Camera.MainCameraTag];
        _blurDownSample = blurDownSample;
    }

    public IReadOnlyList<string> BlurCameraTags => _blurCameraTags;

    /// <summary>The divisor of the capture's width and height; below 1 counts as 1.</summary>
    public int BlurDownSample => _blurDownSample;
}
