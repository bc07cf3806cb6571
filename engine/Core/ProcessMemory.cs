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
}
