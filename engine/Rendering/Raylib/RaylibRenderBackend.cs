using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering.Raylib;

/// <summary>Draws through Raylib's batched immediate mode and the fixed set of GLSL shaders. Needs an open window.</summary>
public sealed class RaylibRenderBackend : IRenderBackend
{
    public void BeginFrame(int screenWidth, int screenHeight) => throw new NotImplementedException();

    public void BeginCamera(in CameraDraw camera) => throw new NotImplementedException();

    public void Draw(in DrawCall call) => throw new NotImplementedException();

    public void EndCamera() => throw new NotImplementedException();

    public void EndFrame() => throw new NotImplementedException();

    public void Blit(Texture source, RenderTexture? destination, Material? material) => throw new NotImplementedException();

    public void ReadPixels(RenderTexture source, Rect sourceRect, Texture2D destination, int destX, int destY) => throw new NotImplementedException();

    public void CreateRenderTexture(RenderTexture texture) => throw new NotImplementedException();

    public void ReleaseTexture(Texture texture) => throw new NotImplementedException();

    public bool CaptureScreenshot(string path) => throw new NotImplementedException();

    public void Dispose() => throw new NotImplementedException();
}
