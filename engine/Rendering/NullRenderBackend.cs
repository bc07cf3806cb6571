using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// A backend for headless runs: records every draw in order. Render textures are rasterised in
/// software from what was drawn into them, so read-back works in tests.
/// </summary>
public sealed class NullRenderBackend : IRenderBackend
{
    private readonly List<DrawCommand> _commands = [];

    /// <summary>The draws of the latest frame (and of blits and cameras drawn since), in order.</summary>
    public IReadOnlyList<DrawCommand> Commands => _commands;

    public int FrameCount { get; private set; }

    /// <summary>Whether each frame starts a fresh list (true) or keeps adding (false).</summary>
    public bool ClearEachFrame { get; set; } = true;

    public IReadOnlyList<string> Screenshots => throw new NotImplementedException();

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

    public void Dispose()
    {
    }
}
