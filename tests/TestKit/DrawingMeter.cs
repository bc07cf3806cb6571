using Tumbli.Engine.Core;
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
    private MeteredBackend? _screen;
    private long _phase;
    private long _mark;
    private long _recording;
    private long _recordingMark;

    /// <summary>Bytes the drawing allocated since <see cref="Attach"/>, the recording's own left out.</summary>
    public long Bytes => _phase - _recording;

    /// <summary>The recording backend, every call passed on and its bytes in the render phase counted apart.</summary>
    public IRenderBackend Wrap(NullRenderBackend screen) => _screen = new MeteredBackend(screen);

    /// <summary>Starts counting with the host's next render phase: frame hooks just before and after the render system's.</summary>
    public void Attach(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var screen = _screen ?? throw new InvalidOperationException("the session's screen was not wrapped by this meter");
        host.AddFrameHook(FramePhase.Render, FrameHookOrder.Render - 1, () =>
        {
            _recordingMark = screen.Bytes;
            _mark = GC.GetAllocatedBytesForCurrentThread();
        });
        host.AddFrameHook(FramePhase.Render, FrameHookOrder.Render + 1, () =>
        {
            _phase += GC.GetAllocatedBytesForCurrentThread() - _mark;
            _recording += screen.Bytes - _recordingMark;
        });
    }
}
