using Tumbli.Engine.Rendering;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>The carousel's off-screen capture: the sharp texture and its blurred copy at a sixteenth of the size.</summary>
public interface ICrossPromoRenderTextures
{
    RenderTexture? CaptureRenderTexture { get; }

    RenderTexture? BlurRenderTexture { get; }
}
