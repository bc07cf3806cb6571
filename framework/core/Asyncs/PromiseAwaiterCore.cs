using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Galvor.Core.Asyncs;

/// <summary>
/// The state both kinds of promise keep alike: pending, succeeded, failed, terminated, or cut off
/// (terminated through the routine that awaits it: <see cref="IsTerminated"/> without
/// <see cref="IsCompleted"/>; it never ends by itself and its awaiting routine stays suspended), with
/// the routines that wait and the awaiters a termination passes on to.
/// </summary>
public abstract class PromiseAwaiterCore : INotifyCompletion, ITerminatePromiseListener, IPromiseContinuationSink
{
    private static readonly SendOrPostCallback s_dispatch = static state => ((PromiseAwaiterCore)state!).InvokeContinuationInSynchronizationContext(state);

    private ExceptionDispatchInfo? _exception;
    private ContinuationList _continuation;
    private TerminateListenerList _terminateListeners;
    private ITerminateObserver? _observer;

    private protected PromiseAwaiterCore()
    {
    }

    /// <summary>Raised when the promise is terminated, directly or through the routine that awaits it.</summary>
    public event Action? terminate;

    public bool IsTerminated { get; private set; }

    public bool IsCompleted { get; private set; }

    /// <summary>Appends the continuation of a routine that waits; every waiting routine is resumed, in order.</summary>
    public void OnCompleted(Action continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        AddContinuation(continuation);
    }

    void IPromiseContinuationSink.OnCompleted(IPromiseContinuation continuation) => AddContinuation(continuation);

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

    /// <summary>Drops the listeners of earlier awaits whose promises have ended.</summary>
    public void RemoveCompleteListeners() => _terminateListeners.RemoveCompleted();

    /// <summary>How the termination of an outer promise reaches this one.</summary>
    public void OnTerminatePromise() => TerminateInternal();

    /// <summary>
    /// Marks the promise terminated, raises <see cref="terminate"/>, then passes the termination to
    /// the awaiters its routine is suspended on, depth first down to the leaves. Does not end the
    /// promise: reached this way it is cut off.
    /// </summary>
    public void TerminateInternal()
    {
        IsTerminated = true;
        _observer?.OnPromiseTerminated();
        terminate?.Invoke();
        _terminateListeners.TerminateAll();
    }

    /// <summary>The dispatch of an ending: the waiting routines in order, after what the kind of promise reports first.</summary>
    public abstract void InvokeContinuationInSynchronizationContext(object? state);

    /// <summary>Runs the waiting continuations without forgetting them; nothing in the framework calls it.</summary>
    public void InvokeContinuation() => _continuation.RunAll();

    /// <summary>Raises <see cref="terminate"/> alone; nothing in the framework calls it.</summary>
    public void OnTerminate() => terminate?.Invoke();

    internal void SetObserver(ITerminateObserver observer) => _observer = observer;

    /// <summary>Throws the failure again, as the same exception with its first trace; otherwise returns.</summary>
    private protected void ThrowIfFailed() => _exception?.Throw();

    /// <summary>Ends the promise with success and resumes the waiting routines.</summary>
    private protected void Succeed()
    {
        IsCompleted = true;
        Dispatch();
    }

    /// <summary>Resumes the waiting routines in order, forgetting them.</summary>
    private protected void RunContinuations() => _continuation.TakeAndRun();

    private void AddContinuation(object continuation)
    {
        if (IsCompleted)
        {
            // A wait registered on an ended promise would otherwise never resume.
            ContinuationList.Run(continuation);
            return;
        }

        _continuation.Add(continuation);
    }

    // Send runs at once, inside the call that ended the promise.
    private void Dispatch() => PromiseSynchronizationContext.Current.Send(s_dispatch, this);
}
