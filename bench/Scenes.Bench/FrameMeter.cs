using Tumbli.Engine.Core;

namespace Tumbli.Scenes.Bench;

/// <summary>
/// Counts the managed bytes the main thread allocates in the two parts of a frame that are not the
/// game's: the drawing (the render phase's hooks: the render system and the backend under it, the
/// recording renderer headless) and what runs between one frame's end and the next one's input
/// (the window's present and screen size, the benchmark's own loop). What is left of a frame's bytes
/// is the game's: its components, scenarios, tweens and loads.
/// </summary>
internal sealed class FrameMeter
{
    private long _mark;
    private bool _between;

    public FrameMeter(EngineHost host)
    {
        host.AddFrameHook(FramePhase.Input, FrameHookOrder.First, EndBetween);
        host.AddFrameHook(FramePhase.Render, FrameHookOrder.Render - 1, Mark);
        host.AddFrameHook(FramePhase.Render, FrameHookOrder.Render + 1, EndDrawing);
        host.AddFrameHook(FramePhase.EndOfFrame, FrameHookOrder.Last, StartBetween);
    }

    /// <summary>Bytes allocated by the render phase so far.</summary>
    public long DrawingBytes { get; private set; }

    /// <summary>Bytes allocated between frames so far (counted from the first frame's end on).</summary>
    public long BetweenBytes { get; private set; }

    /// <summary>Frames so far whose render phase allocated.</summary>
    public int DrawingFrames { get; private set; }

    /// <summary>Gaps between frames so far that allocated.</summary>
    public int BetweenFrames { get; private set; }

    /// <summary>Drops the bytes of a gap between frames begun before now (the benchmark's own work).</summary>
    public void Restart() => _between = false;

    private void Mark() => _mark = GC.GetAllocatedBytesForCurrentThread();

    private void EndDrawing()
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _mark;
        DrawingBytes += bytes;
        DrawingFrames += bytes > 0 ? 1 : 0;
    }

    private void StartBetween()
    {
        _between = true;
        _mark = GC.GetAllocatedBytesForCurrentThread();
    }

    private void EndBetween()
    {
        if (_between)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread() - _mark;
            BetweenBytes += bytes;
            BetweenFrames += bytes > 0 ? 1 : 0;
            _between = false;
        }
    }
}
