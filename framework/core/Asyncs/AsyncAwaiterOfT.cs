namespace Galvor.Core.Asyncs;

/// <summary>
/// An awaitable completed by a callback (a tween's end, an engine event). The awaiting routine
/// resumes on the next pass of the main loop after <see cref="Complete"/>, never inside it.
/// Terminating the awaiting routine does not stop it unless a derived awaiter replaces
/// <see cref="OnTerminatePromise"/>; such a routine resumes when the awaiter completes and runs on.
/// </summary>
public class AsyncAwaiter<T> : IAsyncAwaiter<T>, ITerminatePromiseListener
{
    private static readonly SendOrPostCallback s_continuation = static state => ((AsyncAwaiter<T>)state!).Continuation(state);

    private bool _completed;
    private T _result = default!;
    private Action? _continuation;

    public bool IsCompleted => _completed;

    /// <summary>Stores the value and, when a routine waits, posts its resumption; a second call throws and changes nothing.</summary>
    public void Complete(T value)
    {
        if (_completed)
        {
            throw new InvalidOperationException("AsyncAwaiter already completed.");
        }

        var continuation = _continuation;
        _result = value;
        _completed = true;
        if (continuation is not null)
        {
            PromiseSynchronizationContext.Current.Post(s_continuation, this);
        }
    }

    /// <summary>Runs the continuation registered at this moment.</summary>
    public void Continuation(object? state) => _continuation?.Invoke();

    public AsyncAwaiter<T> GetAwaiter() => this;

    /// <summary>The value; never throws, because callback-completed waits carry no failure.</summary>
    public T GetResult() => _result;

    /// <summary>Stores the continuation, replacing any before.</summary>
    public void OnCompleted(Action continuation) => _continuation = continuation;

    /// <summary>Does nothing here; an awaiter that owns work stops it.</summary>
    public virtual void OnTerminatePromise()
    {
    }
}
