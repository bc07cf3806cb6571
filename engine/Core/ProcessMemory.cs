using System.Diagnostics;
using System.Runtime;

namespace Tumbli.Engine.Core;

/// <summary>
/// Memory a load leaves behind, given back to the system. A scene's load allocates and drops much
/// (pictures' pixels and drawings, decoded sounds): afterwards the collector keeps about twice the
/// live heap committed, large objects' holes included. One aggressive collection, which compacts the
/// large-object heap too and decommits what it frees, returns it at a cost of some 15 ms at the main
/// menu: done once a load is over, while its curtain still hides the scene, never per frame. The C
/// library's free pages go back after it (<see cref="NativeHeap.GiveBackFreePages"/>): the scene
/// gone freed its pictures' storage in the middle of the native heap.
/// </summary>
public static class ProcessMemory
{
    /// <summary>Collects and compacts every generation, decommitting what is freed; gives what it took and what the collector keeps committed after it.</summary>
    public static (TimeSpan Took, long CommittedBytes) GiveBackAfterLoad()
    {
        var clock = Stopwatch.StartNew();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackFreePages();
        return (clock.Elapsed, GC.GetGCMemoryInfo().TotalCommittedBytes);
    }

    /// <summary>
    /// Memory given back while the game plays, on a worker: a background collection, which takes the
    /// large objects let go while the frames go on (it stops them only briefly, at its start and
    /// end); once it is over, a collection of the young generations; then the C library's free
    /// pages. The regions the background collection empties go back to the system only at a later
    /// collection, and a game at rest allocates next to nothing, so that one could be minutes away:
    /// the young collection is it, a stop of a few milliseconds at most over the game's small heap
    /// (0.2 to 6 ms measured at the letter's screen after play).
    /// Unlike <see cref="GiveBackAfterLoad"/> nothing is compacted, so what is freed between live
    /// large objects stays committed for their next use. The task ends with the work; nothing needs
    /// to wait for it.
    /// </summary>
    public static Task GiveBackInTheBackground() => Task.Run(GiveBackBesideTheFrames);

    /// <summary>
    /// What collections of the whole heap freed since, given back on a worker: a collection of the
    /// young generations (see <see cref="GiveBackInTheBackground"/>), then the C library's free pages.
    /// </summary>
    public static Task GiveBackWhatCollectionsFreed() => Task.Run(CollectYoungAndTrim);

    /// <summary>The longest wait for the background collection to end before the young one runs anyway.</summary>
    private static readonly TimeSpan s_longestBackgroundWait = TimeSpan.FromSeconds(5);

    private static async Task GiveBackBesideTheFrames()
    {
        var background = GC.GetGCMemoryInfo(GCKind.Background).Index;
        var fullBlocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);

        // The call returns as the background collection starts; where those are off it collected at once,
        // blocking. The wait holds no thread of the pool, whose workers also load the game's content.
        var waited = Stopwatch.StartNew();
        while (GC.GetGCMemoryInfo(GCKind.Background).Index == background
            && GC.GetGCMemoryInfo(GCKind.FullBlocking).Index == fullBlocking
            && waited.Elapsed < s_longestBackgroundWait)
        {
            await Task.Delay(10).ConfigureAwait(false);
        }

        CollectYoungAndTrim();
    }

    private static void CollectYoungAndTrim()
    {
        GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);
        NativeHeap.GiveBackFreePages();
    }

    /// <summary>
    /// <see cref="GiveBackAfterLoad"/> on a thread of its own, let go once the host's current frame
    /// has done its work (at its end, after its drawing and destroys): the collection then runs while
    /// the window presents the frame and waits for the next one, where the frame loop is in native
    /// code and the collector need not stop it; only what the collection takes beyond that wait holds
    /// the next frame up. The thread is made at once and waits, so that letting it go at the frame's
    /// end costs the frame nothing (a thread started there would hold the frame until it runs, and
    /// its collection would stop the frame at once); a thread of its own, because the pool's workers
    /// may be busy with the load's pictures. Called between frames, it is let go at the end of the
    /// next one. Poll <see cref="MemoryGiveBack.IsDone"/> once a frame.
    /// </summary>
    public static MemoryGiveBack GiveBackAfterFrame(EngineHost host) => GiveBackAfterFrame(host, GiveBackAfterLoad, OnThreadOfItsOwn);

    /// <summary>
    /// <see cref="GiveBackAfterFrame(EngineHost)"/> with the collection and its worker given: <paramref name="prepare"/>
    /// readies the work when asked and hands back what lets it go (tests run both in step).
    /// </summary>
    internal static MemoryGiveBack GiveBackAfterFrame(EngineHost host, Func<(TimeSpan Took, long CommittedBytes)> collect, Func<Action, Action> prepare)
    {
        ArgumentNullException.ThrowIfNull(host);
        var giveBack = new MemoryGiveBack();
        var letGo = prepare(() => giveBack.Complete(collect()));
        void AtFrameEnd()
        {
            host.RemoveFrameHook(FramePhase.EndOfFrame, AtFrameEnd);
            letGo();
        }

        host.AddFrameHook(FramePhase.EndOfFrame, FrameHookOrder.MemoryGiveBack, AtFrameEnd);
        return giveBack;
    }

    /// <summary>
    /// A background thread that waits until let go, however long its frame takes, then does the work.
    /// A host disposed before that frame's end never lets it go: the thread then waits, idle, until
    /// the process ends.
    /// </summary>
    private static Action OnThreadOfItsOwn(Action work)
    {
        var gate = new SemaphoreSlim(0, 1);
        var thread = new Thread(() =>
        {
            gate.Wait();
            work();
        })
        {
            IsBackground = true,
            Name = "Memory given back",
        };
        thread.Start();
        return () => gate.Release();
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
