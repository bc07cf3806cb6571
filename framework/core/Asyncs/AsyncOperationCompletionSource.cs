using Tumbli.Engine.Core;

namespace Galvor.Core.Asyncs;

/// <summary>
/// A promise ended by an engine operation's completed event. The source stays subscribed until the
/// event fires, even when its promise was terminated meanwhile (the ending is then ignored).
/// </summary>
public sealed class AsyncOperationCompletionSource
{
    public AsyncOperationCompletionSource(EngineOperation asyncOperation)
    {
        ArgumentNullException.ThrowIfNull(asyncOperation);
        promise = new Promise();

        // A finished operation calls the handler at once, so the promise may already have ended here.
        asyncOperation.Completed += AsyncOperationOnCompleted;
    }

    public Promise promise { get; }

    public void AsyncOperationOnCompleted(EngineOperation asyncOperation)
    {
        asyncOperation.Completed -= AsyncOperationOnCompleted;
        promise.SetResult();
    }
}
