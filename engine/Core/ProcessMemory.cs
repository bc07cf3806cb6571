using System.Diagnostics;
using System.Runtime;

namespace Tumbli.Engine.Core;

/// <summary>
/// Memory a load leaves behind, given back to the system. A scene's load allocates and drops much
/// (pictures' pixels and drawings, decoded sounds): afterwards the collector keeps about twice the
/// live heap committed, large objects' holes included. One aggressive collection, which compacts the
/// large-object heap too and decommits what it frees, returns it at a cost of some 15 ms at the main
/// menu: done once a load is over, while its curtain still hides the scene, never per frame.
/// </summary>
public static class ProcessMemory
{
    /// <summary>Collects and compacts every generation, decommitting what is freed; gives what it took and what the collector keeps committed after it.</summary>
    public static (TimeSpan Took, long CommittedBytes) GiveBackAfterLoad()
    {
        var clock = Stopwatch.StartNew();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return (clock.Elapsed, GC.GetGCMemoryInfo().TotalCommittedBytes);
    }

    /// <summary>
    /// <see cref="GiveBackAfterLoad"/> on a thread of its own (the pool's workers may be busy with the
    /// load's pictures), started once the host's current frame has done its
    /// work (at its end, after its drawing and destroys): the collection then runs while the window
    /// presents the frame and waits for the next one, where the frame loop is in native code and the
    /// collector need not stop it; only what the collection takes beyond that wait holds the next
    /// frame up. Called between frames, it starts at the end of the next one. Poll
    /// <see cref="MemoryGiveBack.IsDone"/> once a frame.
    /// </summary>
    public static MemoryGiveBack GiveBackAfterFrame(EngineHost host) =>
        GiveBackAfterFrame(host, GiveBackAfterLoad, static work => new Thread(() => work()) { IsBackground = true, Name = "Memory given back" }.Start());

    /// <summary><see cref="GiveBackAfterFrame(EngineHost)"/> with the collection and the worker given (tests run both in step).</summary>
    internal static MemoryGiveBack GiveBackAfterFrame(EngineHost host, Func<(TimeSpan Took, long CommittedBytes)> collect, Action<Action> queue)
    {
        ArgumentNullException.ThrowIfNull(host);
        var giveBack = new MemoryGiveBack();
        void AtFrameEnd()
        {
            host.RemoveFrameHook(FramePhase.EndOfFrame, AtFrameEnd);
            queue(() => giveBack.Complete(collect()));
        }

        host.AddFrameHook(FramePhase.EndOfFrame, FrameHookOrder.MemoryGiveBack, AtFrameEnd);
        return giveBack;
    }
}

/// <summary>A give-back of <see cref="ProcessMemory.GiveBackAfterFrame(EngineHost)"/>: done once its collection is over, with what it took and left committed.</summary>
public sealed class MemoryGiveBack
{
    private volatile bool _done;

    /// <summary>True once the collection is over; <see cref="Took"/> and <see cref="CommittedBytes"/> are read after it.</summary>
    public bool IsDone => _done;

    public TimeSpan Took { get; private set; }

    public long CommittedBytes { get; private set; }

    internal void Complete((TimeSpan Took, long CommittedBytes) outcome)
    {
        (Took, CommittedBytes) = outcome;
        _done = true;
    }
}
