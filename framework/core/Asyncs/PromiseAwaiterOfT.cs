using System.Runtime.ExceptionServices;

namespace Galvor.Core.Asyncs;

/// <summary>The state of a <see cref="Promise{T}"/>; see <see cref="PromiseAwaiter"/>.</summary>
/// <remarks>Every routine that waits is resumed, not only the last one to register.</remarks>
public sealed class PromiseAwaiter<T> : IAsyncAwaiter<T>, ITerminatePromiseListener, IPromiseContinuationSink
{
    private static readonly SendOrPostCallback s_dispatch = static state => ((PromiseAwaiter<T>)state!).InvokeContinuationInSynchronizationContext(state);

    private readonly Promise<T> _promise;
    private T _result = default!;
    private ExceptionDispatchInfo? _exception;
    private ContinuationList _continuation;
    private TerminateListenerList _terminateListeners;
    private ITerminateObserver? _observer;

    internal PromiseAwaiter(Promise<T> promise)
    {
        _promise = promise;
    }

    public event Action? terminate;

    public bool IsTerminated { get; private set; }

    public bool IsCompleted { get; private set; }

    internal Promise<T> Promise => _promise;

    public void OnCompleted(Action continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        AddContinuation(continuation);
    }

    void IPromiseContinuationSink.OnCompleted(IPromiseContinuation continuation) => AddContinuation(continuation);

    public T GetResult()
    {
        _exception?.Throw();
        return _result;
    }

    public void CompleteWithResult(T value)
    {
        IsCompleted = true;
        _result = value;
        Dispatch();
    }

    public void CompleteWithException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        _exception = ExceptionDispatchInfo.Capture(exception);
        IsCompleted = true;
        Dispatch();
    }

    public void AddTerminateListener(ITerminatePromiseListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _terminateListeners.Add(listener);
    }

    public void RemoveCompleteListeners() => _terminateListeners.RemoveCompleted();

    public void OnTerminatePromise() => TerminateInternal();

    /// <inheritdoc cref="PromiseAwaiter.TerminateInternal"/>
    public void TerminateInternal()
    {
        IsTerminated = true;
        _observer?.OnPromiseTerminated();
        terminate?.Invoke();
        _terminateListeners.TerminateAll();
    }

    /// <summary>The dispatch of an ending: the waiting routines in order (a typed promise has no <c>finish</c>).</summary>
    public void InvokeContinuationInSynchronizationContext(object? state) => _continuation.TakeAndRun();

    public void InvokeContinuation() => _continuation.RunAll();

    public void OnTerminate() => terminate?.Invoke();

    internal void SetObserver(ITerminateObserver observer) => _observer = observer;

    private void AddContinuation(object continuation)
    {
        if (IsCompleted)
        {
            ContinuationList.Run(continuation);
            return;
        }

        _continuation.Add(continuation);
    }

    private void Dispatch() => PromiseSynchronizationContext.Current.Send(s_dispatch, this);
}
