namespace Tumbli.Engine.Core;

/// <summary>
/// The main thread's dispatcher. <see cref="Send"/> runs at once on the calling thread;
/// <see cref="Post"/> queues from any thread; <see cref="RunPending"/> (once a frame, from the host)
/// runs exactly the batch that was queued when it began, so a callback that posts again waits for
/// the next frame instead of spinning the current one.
/// </summary>
public sealed class MainThreadDispatcher : SynchronizationContext
{
    private readonly Queue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly Lock _lock = new();
    private readonly EngineLog _log;

    public MainThreadDispatcher(EngineLog log)
    {
        _log = log;
    }

    /// <summary>How many callbacks wait for the next <see cref="RunPending"/>.</summary>
    public int PendingCount
    {
        get
        {
            lock (_lock)
            {
                return _queue.Count;
            }
        }
    }

    public override void Send(SendOrPostCallback d, object? state) => d(state);

    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        lock (_lock)
        {
            _queue.Enqueue((d, state));
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>
    /// Runs the callbacks queued before this call, first in first out. The lock is not held while a
    /// callback runs, so other threads can keep posting; an exception is logged and the batch goes on.
    /// </summary>
    public void RunPending()
    {
        int count;
        lock (_lock)
        {
            count = _queue.Count;
        }

        for (var i = 0; i < count; i++)
        {
            SendOrPostCallback callback;
            object? state;
            lock (_lock)
            {
                (callback, state) = _queue.Dequeue();
            }

            try
            {
                callback(state);
            }
            catch (Exception e)
            {
                // A posted callback is the tail of work nobody waits on: its error has no one else to go to.
                _log.Unhandled(e);
            }
        }
    }
}
