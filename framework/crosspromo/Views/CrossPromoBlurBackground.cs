using Tumbli.Engine.Rendering;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>Feeds the blurred capture instead of the sharp one.</summary>
public sealed class CrossPromoBlurBackground : CrossPromoBackgroundImage
{
    protected override RenderTexture? TextureOf(ICrossPromoRenderTextures? textures) => textures?.BlurRenderTexture;
}
