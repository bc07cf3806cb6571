namespace Galvor.Core.Asyncs;

/// <summary>A queued callback of <see cref="PromiseSynchronizationContextInternal"/>.</summary>
public readonly record struct WorkRequest
{
    private readonly SendOrPostCallback _delegateCallback;
    private readonly object? _delegateState;
    private readonly ManualResetEventSlim? _waitHandle;

    public WorkRequest(SendOrPostCallback callback, object? state, ManualResetEventSlim? waitHandle = null)
    {
        _delegateCallback = callback;
        _delegateState = state;
        _waitHandle = waitHandle;
    }

    /// <summary>Runs the callback, then sets the wait signal if there is one.</summary>
    public void Invoke()
    {
        try
        {
            _delegateCallback(_delegateState);
        }
        finally
        {
            _waitHandle?.Set();
        }
    }
}
