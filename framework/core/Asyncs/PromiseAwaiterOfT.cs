namespace Galvor.Core.Asyncs;

/// <summary>The state of a <see cref="Promise{T}"/> and its value; see <see cref="PromiseAwaiterCore"/>.</summary>
/// <remarks>Every routine that waits is resumed, not only the last one to register.</remarks>
public sealed class PromiseAwaiter<T> : PromiseAwaiterCore, IAsyncAwaiter<T>
{
    private readonly Promise<T> _promise;
    private T _result = default!;

    internal PromiseAwaiter(Promise<T> promise)
    {
        _promise = promise;
    }

    internal Promise<T> Promise => _promise;

    public T GetResult()
    {
        ThrowIfFailed();
        return _result;
    }

    public void CompleteWithResult(T value)
    {
        _result = value;
        Succeed();
    }

    /// <summary>The dispatch of an ending: the waiting routines in order (a typed promise has no <c>finish</c>).</summary>
    public override void InvokeContinuationInSynchronizationContext(object? state) => RunContinuations();
}
