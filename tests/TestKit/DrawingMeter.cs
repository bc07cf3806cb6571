using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.TestKit;

/// <summary>
/// Counts the managed bytes a session's drawing allocates on the main thread: the render phase (the
/// render system and the backend under it), less what the session's recording backend allocates to
/// keep its draws, which it does by design. Give <see cref="Wrap"/> to
/// <see cref="GameSession.Start"/> as its screen's wrapper, then <see cref="Attach"/> the session's host.
/// </summary>
public sealed class DrawingMeter
{
    private long _phase;
    private long _mark;
    private long _recording;
    private bool _inPhase;

    /// <summary>Bytes the drawing allocated since <see cref="Attach"/>, the recording's own left out.</summary>
    public long Bytes => _phase - _recording;

    /// <summary>The recording backend, every call passed on and its bytes in the render phase counted apart.</summary>
    public IRenderBackend Wrap(NullRenderBackend screen) => new Metered(screen, this);

    /// <summary>Starts counting with the host's next render phase: frame hooks just before and after the render system's.</summary>
    public void Attach(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.AddFrameHook(FramePhase.Render, FrameHookOrder.Render - 1, () =>
        {
            _inPhase = true;
            _mark = GC.GetAllocatedBytesForCurrentThread();
        });
        host.AddFrameHook(FramePhase.Render, FrameHookOrder.Render + 1, () =>
        {
            _phase += GC.GetAllocatedBytesForCurrentThread() - _mark;
            _inPhase = false;
        });
    }

    private sealed class Metered(IRenderBackend inner, DrawingMeter meter) : IRenderBackend
    {
        public void BeginFrame(int screenWidth, int screenHeight)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            inner.BeginFrame(screenWidth, screenHeight);
            Count(before);
        }

        public void BeginCamera(in CameraDraw camera)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            inner.BeginCamera(camera);
            Count(before);
        }

        public void Draw(in DrawCall call)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            inner.Draw(call);
            Count(before);
        }

        public void EndCamera()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            inner.EndCamera();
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

        private void Count(long before)
        {
            if (meter._inPhase)
            {
                meter._recording += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }
    }
}
