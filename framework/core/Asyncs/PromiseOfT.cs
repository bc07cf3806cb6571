using System.Runtime.CompilerServices;

namespace Galvor.Core.Asyncs;

/// <summary>
/// A <see cref="Promise"/> that ends with a value; after termination it reads back the default
/// value. It has no <c>finish</c> event.
/// </summary>
[AsyncMethodBuilder(typeof(PromiseMethodBuilder<>))]
public sealed class Promise<T> : ICancellablePromise, IRoutinePromise
{
    private TokenLinks _tokens;
    private readonly PromiseAwaiter<T> _awaiter;

    public Promise()
    {
        _awaiter = new PromiseAwaiter<T>(this);
    }

    public event Action terminate
    {
        add => _awaiter.terminate += value;
        remove => _awaiter.terminate -= value;
    }

    public PromiseAwaiter<T> GetAwaiter() => _awaiter;

    /// <summary>Ends the promise with the value (or replaces the value of a succeeded one); ignored once terminated.</summary>
    public void SetResult(T value)
    {
        if (_awaiter.IsTerminated)
        {
            return;
        }

        Release();
        _awaiter.CompleteWithResult(value);
    }

    public void SetException(Exception exception)
    {
        if (_awaiter.IsTerminated)
        {
            return;
        }

        Release();
        _awaiter.CompleteWithException(exception);
    }

    /// <inheritdoc cref="Promise.Terminate"/>
    public void Terminate()
    {
        Release();
        _awaiter.TerminateInternal();
        _awaiter.CompleteWithResult(default!);
    }

    public Promise<T> WithToken(PromiseCancellationToken? token)
    {
        if (token is not null)
        {
            _tokens.Attach(token, this);
        }

        return this;
    }

    public void AddTerminateListener(ITerminatePromiseListener listener) => _awaiter.AddTerminateListener(listener);

    public void RemoveCompleteListeners() => _awaiter.RemoveCompleteListeners();

    public void Release() => _tokens.Release();

    public void OnCancel() => Terminate();

    /// <summary>Marks a promise that the caller does not await; does nothing.</summary>
    public void Forget()
    {
    }
}
