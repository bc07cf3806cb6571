namespace Galvor.Core.Asyncs;

/// <summary>
/// A main-thread dispatcher of the framework's own, for when no engine host is current (a
/// <see cref="PromiseSynchronizationContextComponent"/> drives it once per frame). <see cref="Update"/>
/// runs exactly the requests queued when it began; a request posted meanwhile waits for the next call.
/// </summary>
public sealed class PromiseSynchronizationContextInternal : SynchronizationContext
{
    // Also the queue's lock, held while a batch runs; re-entrant, so a running callback may post.
    private readonly Queue<WorkRequest> _asyncWorkQueue = new();

    public static new PromiseSynchronizationContextInternal Current { get; } = new();

    public int PendingCount
    {
        get
        {
            lock (_asyncWorkQueue)
            {
                return _asyncWorkQueue.Count;
            }
        }
    }

    public override void Send(SendOrPostCallback d, object? state) => d(state);

    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        lock (_asyncWorkQueue)
        {
            _asyncWorkQueue.Enqueue(new WorkRequest(d, state));
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    public void Update()
    {
        lock (_asyncWorkQueue)
        {
            var count = _asyncWorkQueue.Count;
            for (var i = 0; i < count; i++)
            {
                _asyncWorkQueue.Dequeue().Invoke();
            }
        }
    }
}
