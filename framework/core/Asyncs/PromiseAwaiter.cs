namespace Galvor.Core.Asyncs;

/// <summary>The state of a <see cref="Promise"/>; see <see cref="PromiseAwaiterCore"/>.</summary>
public sealed class PromiseAwaiter : PromiseAwaiterCore, IAsyncAwaiter
{
    private readonly Promise _promise;

    internal PromiseAwaiter(Promise promise)
    {
        _promise = promise;
    }

    /// <summary>Throws the failure again, as the same exception with its first trace; otherwise returns.</summary>
    public void GetResult() => ThrowIfFailed();

    public void CompleteWithResult() => Succeed();

    /// <summary>The dispatch of an ending: the promise's <c>finish</c>, then the waiting routines in order.</summary>
    public override void InvokeContinuationInSynchronizationContext(object? state)
    {
        _promise.ReportFinish();
        RunContinuations();
    }
}
