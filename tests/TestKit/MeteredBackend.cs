using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.TestKit;

/// <summary>
/// Passes every call on to the recording backend and counts the managed bytes the recording
/// allocates on the calling thread, so that the scene benchmark and the tests can tell them from the game's own.
/// While <see cref="KeepsScreen"/> is off, what is drawn to the screen is not passed on (the
/// cameras drawing into render textures still are), so the game's own types can be sampled.
/// </summary>
public sealed class MeteredBackend(IRenderBackend inner) : IRenderBackend
{
    private bool _skipping;

    /// <summary>Whether the screen's cameras and draws reach the recording (on unless turned off).</summary>
    public bool KeepsScreen { get; set; } = true;

    /// <summary>Bytes allocated inside the recording's calls so far.</summary>
    public long Bytes { get; private set; }

    public void BeginFrame(int screenWidth, int screenHeight)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        inner.BeginFrame(screenWidth, screenHeight);
        Count(before);
    }

    public void BeginCamera(in CameraDraw camera)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        _skipping = !KeepsScreen && camera.Target is null;
        if (!_skipping)
        {
            inner.BeginCamera(camera);
        }

        Count(before);
    }

    public void Draw(in DrawCall call)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        if (!_skipping)
        {
            inner.Draw(call);
        }

        Count(before);
    }

    public void EndCamera()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        if (!_skipping)
        {
            inner.EndCamera();
        }

        _skipping = false;
        Count(before);
    }

    public void EndFrame()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        inner.EndFrame();
        Count(before);
    }

    public void Blit(Texture source, RenderTexture? destination, Material? material)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        inner.Blit(source, destination, material);
        Count(before);
    }

    public void DrawTexture(Texture source, RenderTexture? destination, Rect pixelRect, Material? material)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        inner.DrawTexture(source, destination, pixelRect, material);
        Count(before);
    }

    public void ReadPixels(RenderTexture source, Rect sourceRect, Texture2D destination, int destX, int destY)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        inner.ReadPixels(source, sourceRect, destination, destX, destY);
        Count(before);
    }

    public void CreateRenderTexture(RenderTexture texture)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        inner.CreateRenderTexture(texture);
        Count(before);
    }

    public void ReleaseTexture(Texture texture) => inner.ReleaseTexture(texture);

    public bool CaptureScreenshot(string path) => inner.CaptureScreenshot(path);

    public void Dispose() => inner.Dispose();

    private void Count(long before) => Bytes += GC.GetAllocatedBytesForCurrentThread() - before;
}
