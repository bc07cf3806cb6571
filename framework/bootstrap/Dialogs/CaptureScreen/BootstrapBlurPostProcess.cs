using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Bootstrap.Dialogs.CaptureScreen;

/// <summary>
/// Blurs what the camera on its object drew: each pass copies the picture through a horizontal and
/// then a vertical blur, and one pair more finishes into the camera's target, so a picture gets one
/// pair more than the pass count. Until <see cref="Init"/> gives it a shader it copies the picture unchanged.
/// </summary>
public sealed class BootstrapBlurPostProcess : Behaviour, IPostProcess
{
    public static readonly int DirectionX = Shader.PropertyToID("_DirectionX");
    public static readonly int DirectionY = Shader.PropertyToID("_DirectionY");
    public static readonly int BlurScale = Shader.PropertyToID("_BlurScale");

    private int _blurPasses = 8;
    private Material? _materialBlurX;
    private Material? _materialBlurY;

    public int BlurPasses => _blurPasses;

    public Material? MaterialBlurX => _materialBlurX;

    public Material? MaterialBlurY => _materialBlurY;

    public void Init(Shader? blurShader, int blurPasses, float blurScale)
    {
        _blurPasses = blurPasses;
        DestroyMaterials();
        if (blurShader is null)
        {
            Host.Log.Error($"{nameof(BootstrapBlurPostProcess)}: no blur shader on '{Name}'; the capture is not blurred.");
            return;
        }

        _materialBlurX = CreateMaterial(blurShader, blurScale, 1f, 0f);
        _materialBlurY = CreateMaterial(blurShader, blurScale, 0f, 1f);
    }

    public void OnRenderImage(RenderTexture source, RenderTexture? destination, RenderSystem renderSystem)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(renderSystem);
        if (_materialBlurX is null || _materialBlurY is null)
        {
            renderSystem.Blit(source, destination);
            return;
        }

        Blur(renderSystem, source, destination, source.Width, source.Height, _blurPasses, _materialBlurX, _materialBlurY);
    }

    /// <summary>A material of the blur shader along one direction.</summary>
    public static Material CreateMaterial(Shader blurShader, float blurScale, float directionX, float directionY)
    {
        ArgumentNullException.ThrowIfNull(blurShader);
        var material = new Material(blurShader);
        material.SetFloat(DirectionX, directionX);
        material.SetFloat(DirectionY, directionY);
        material.SetFloat(BlurScale, blurScale);
        return material;
    }

    /// <summary>
    /// Blurs <paramref name="source"/> into <paramref name="destination"/> (null: the screen) through two
    /// temporary textures of the given size: a horizontal-then-vertical pair, then
    /// <paramref name="blurPasses"/> − 1 more pairs, then a last pair into the destination.
    /// </summary>
    public static void Blur(RenderSystem renderSystem, Texture source, RenderTexture? destination, int width, int height, int blurPasses, Material blurX, Material blurY)
    {
        ArgumentNullException.ThrowIfNull(renderSystem);
        var first = RenderTexture.GetTemporary(width, height);
        var second = RenderTexture.GetTemporary(width, height);
        try
        {
            renderSystem.Blit(source, first, blurX);
            renderSystem.Blit(first, second, blurY);
            for (var pass = 1; pass < blurPasses; pass++)
            {
                renderSystem.Blit(second, first, blurX);
                renderSystem.Blit(first, second, blurY);
            }

            renderSystem.Blit(second, first, blurX);
            renderSystem.Blit(first, destination, blurY);
        }
        finally
        {
            RenderTexture.ReleaseTemporary(first);
            RenderTexture.ReleaseTemporary(second);
        }
    }

    protected override void OnDestroyed() => DestroyMaterials();

    private void DestroyMaterials()
    {
        _materialBlurX?.Destroy();
        _materialBlurY?.Destroy();
        _materialBlurX = null;
        _materialBlurY = null;
    }
}
