using System.Diagnostics.Tracing;

namespace Tumbli.Scenes.Bench;

/// <summary>
/// What a scene allocates, by type: the runtime reports a sample about every 100 KB allocated
/// (with the type of the object that crossed the mark), so over many frames the counts show which
/// types make up the bytes. Samples of other threads than the main one (on Linux the thread whose
/// id is the process's) are marked as the workers'.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const long GcKeyword = 0x1;
    private readonly Dictionary<string, int> _samples = [];
    private readonly Lock _gate = new();
    private volatile bool _sampling;

    public void Start()
    {
        lock (_gate)
        {
            _samples.Clear();
        }

        _sampling = true;
    }

    /// <summary>Stops and returns the sampled types, most samples first.</summary>
    public List<(string Type, int Samples)> Stop()
    {
        _sampling = false;
        lock (_gate)
        {
            return [.. _samples.OrderByDescending(s => s.Value).Select(s => (s.Key, s.Value))];
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_sampling || e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true)
        {
            return;
        }

        var index = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        var type = index >= 0 ? e.Payload?[index] as string ?? "?" : "?";
        if (e.OSThreadId != Environment.ProcessId)
        {
            type = "(worker) " + type;
        }

        lock (_gate)
        {
            _samples[type] = _samples.GetValueOrDefault(type) + 1;
        }
    }
}
