using System.Numerics;
using Galvor.Bootstrap.Dialogs.CaptureScreen;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>
/// The capture camera of the carousel: its camera draws into a full-size texture and, after every
/// frame it draws, a blurred copy at a sixteenth of the width and height is made by passes of a
/// horizontal and a vertical blur, the same passes as the dialogs' backdrop blur. The blur shader is
/// scene data; without one the copy is only scaled down. Both textures and materials go with the component.
/// </summary>
public sealed class CrossPromoCaptureBackground : Behaviour, IPostProcess
{
    public const int DownSample = 16;
    public const int DefaultBlurPasses = 16;

    public static readonly int DirectionXId = BootstrapBlurPostProcess.DirectionX;
    public static readonly int DirectionYId = BootstrapBlurPostProcess.DirectionY;
    public static readonly int BlurScaleId = BootstrapBlurPostProcess.BlurScale;

    private RenderTexture? _captureRenderTexture;
    private RenderTexture? _blurRenderTexture;
    private int _blurPasses = 1;
    private Material? _materialBlurX;
    private Material? _materialBlurY;

    /// <summary>The blur shader's name; none draws the passes with the default sprite shader.</summary>
    public string? BlurShader { get; set; }

    public RenderTexture? CaptureRenderTexture => _captureRenderTexture;

    public RenderTexture? BlurRenderTexture => _blurRenderTexture;

    public int BlurPasses => _blurPasses;

    public Material? MaterialBlurX => _materialBlurX;

    public Material? MaterialBlurY => _materialBlurY;

    public void Init(string? blurShader, int blurPasses, float blurScale)
    {
        _blurPasses = blurPasses;
        _materialBlurX?.Destroy();
        _materialBlurY?.Destroy();
        _materialBlurX = CreateBlurMaterial(blurShader, blurScale, new Vector2(1f, 0f));
        _materialBlurY = CreateBlurMaterial(blurShader, blurScale, new Vector2(0f, 1f));
    }

    public static Material CreateBlurMaterial(string? blurShader, float blurScale, Vector2 direction)
    {
        var shader = blurShader is not null && Shader.Find(blurShader) is { } found ? found : Shaders.Default;
        return BootstrapBlurPostProcess.CreateMaterial(shader, blurScale, direction.X, direction.Y);
    }

    public void OnRenderImage(RenderTexture source, RenderTexture? destination, RenderSystem renderSystem)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(renderSystem);
        if (_blurRenderTexture is not null && _materialBlurX is not null && _materialBlurY is not null)
        {
            BootstrapBlurPostProcess.Blur(renderSystem, source, _blurRenderTexture, _blurRenderTexture.Width, _blurRenderTexture.Height, _blurPasses, _materialBlurX, _materialBlurY);
        }

        renderSystem.Blit(source, destination);
    }

    protected override void OnCreated()
    {
        if (!TryGetComponent<Camera>(out var camera))
        {
            Log.Error($"The capture background on '{Name}' has no camera.");
            return;
        }

        var width = Math.Max(1, camera.PixelWidth);
        var height = Math.Max(1, camera.PixelHeight);
        _captureRenderTexture = new RenderTexture(width, height, 16) { Name = "CrossPromoCapture" };
        _blurRenderTexture = new RenderTexture(Math.Max(1, width / DownSample), Math.Max(1, height / DownSample), 16) { Name = "CrossPromoBlur" };
        camera.TargetTexture = _captureRenderTexture;
        Init(BlurShader, DefaultBlurPasses, 1.0f);
    }

    protected override void OnDestroyed()
    {
        if (TryGetComponent<Camera>(out var camera) && ReferenceEquals(camera.TargetTexture, _captureRenderTexture))
        {
            camera.TargetTexture = null;
        }

        _captureRenderTexture?.Release();
        _captureRenderTexture?.Destroy();
        _blurRenderTexture?.Release();
        _blurRenderTexture?.Destroy();
        _materialBlurX?.Destroy();
        _materialBlurY?.Destroy();
    }
}
