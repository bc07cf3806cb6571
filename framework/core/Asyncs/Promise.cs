using System.Runtime.CompilerServices;

namespace Galvor.Core.Asyncs;

/// <summary>
/// The result of an asynchronous operation. It ends with success, with a failure (thrown again at
/// every await of it), or by termination, the framework's cancellation: termination stops the work
/// the promise waits for at every level below it and resumes whoever awaits it normally, without
/// an exception, so cancellation is silent.
/// </summary>
/// <remarks>
/// Main thread only. Ending a promise resumes its awaiting routines at once, inside the call that
/// ended it; only <see cref="Yield"/> and explicit posts wait for the next pass of the main loop.
/// </remarks>
[AsyncMethodBuilder(typeof(PromiseMethodBuilder))]
public sealed class Promise : ICancellablePromise, IRoutinePromise
{
    private static readonly SendOrPostCallback s_invokeSetResult = InvokeSetResultInSynchronizationContext;

    private readonly PromiseAwaiter _awaiter;
    private TokenLinks _tokens;

    public Promise()
    {
        _awaiter = new PromiseAwaiter(this);
    }

    /// <summary>Raised with the promise on every ending (result, failure or termination), just before the awaiting routines resume.</summary>
    public event Action<Promise>? finish;

    /// <summary>Raised when the promise is terminated; forwarded to the awaiter's event.</summary>
    public event Action terminate
    {
        add => _awaiter.terminate += value;
        remove => _awaiter.terminate -= value;
    }

    public PromiseAwaiter GetAwaiter() => _awaiter;

    /// <summary>Ends the promise with success; ignored once it is terminated.</summary>
    public void SetResult()
    {
        if (_awaiter.IsTerminated)
        {
            return;
        }

        Release();
        _awaiter.CompleteWithResult();
    }

    /// <summary>Ends the promise with a failure; ignored once it is terminated.</summary>
    public void SetException(Exception exception)
    {
        if (_awaiter.IsTerminated)
        {
            return;
        }

        Release();
        _awaiter.CompleteWithException(exception);
    }

    /// <summary>
    /// Detaches the promise from its tokens, terminates what its routine waits for (depth first),
    /// then ends it so that whoever awaits it resumes normally, inside this call.
    /// </summary>
    public void Terminate()
    {
        Release();
        _awaiter.TerminateInternal();
        _awaiter.CompleteWithResult();
    }

    /// <summary>Attaches a token whose cancel terminates this promise; no token: the promise unchanged.</summary>
    public Promise WithToken(PromiseCancellationToken? token)
    {
        if (token is not null)
        {
            _tokens.Attach(token, this);
        }

        return this;
    }

    /// <summary>Subscribes the callback to <see cref="terminate"/> and returns the same promise.</summary>
    public Promise WithTerminate(Action callback)
    {
        _awaiter.terminate += callback;
        return this;
    }

    public void ReportFinish() => finish?.Invoke(this);

    public void AddTerminateListener(ITerminatePromiseListener listener) => _awaiter.AddTerminateListener(listener);

    public void RemoveCompleteListeners() => _awaiter.RemoveCompleteListeners();

    /// <summary>Detaches the promise from all its tokens.</summary>
    public void Release() => _tokens.Release();

    /// <summary>What a cancelled token calls.</summary>
    public void OnCancel() => Terminate();

    /// <summary>A promise that ends on the next pass of the main loop, never inside the call.</summary>
    public static async Promise Yield()
    {
        var source = new PromiseCompletionSource();
        PromiseSynchronizationContext.Current.Post(s_invokeSetResult, source);
        await source.promise;
    }

    /// <summary>Ends the promise of a <see cref="PromiseCompletionSource"/> given as the state; anything else is ignored.</summary>
    public static void InvokeSetResultInSynchronizationContext(object? state)
    {
        if (state is PromiseCompletionSource source)
        {
            source.SetResult();
        }
    }
}
