using Tumbli.Engine.Rendering;

namespace Galvor.Bootstrap.Dialogs.CaptureScreen;

/// <summary>The render texture the capture cameras draw into, with a 16-bit depth buffer; disposing it frees it.</summary>
public sealed class BootstrapCaptureScreenTexture : IDisposable
{
    public BootstrapCaptureScreenTexture(int width, int height)
    {
        Texture = new RenderTexture(width, height, 16) { Name = "CaptureScreen" };
    }

    public RenderTexture Texture { get; }

    public void Dispose()
    {
        Texture.Release();
        Texture.Destroy();
    }
}
