using Tumbli.Engine.Rendering;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>The page render whose textures are those of its capture camera.</summary>
public sealed class CrossPromoPageRenderSrp : CrossPromoPageRenderBase
{
    public CrossPromoCaptureBackground? CaptureBackground { get; set; }

    public override RenderTexture? CaptureRenderTexture => CaptureBackground?.CaptureRenderTexture;

    public override RenderTexture? BlurRenderTexture => CaptureBackground?.BlurRenderTexture;
}
