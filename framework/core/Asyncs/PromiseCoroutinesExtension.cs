using Tumbli.Engine.Core;

namespace Galvor.Core.Asyncs;

/// <summary>
/// Engine operations (scene loads and the other kinds of background engine work) as promises. The
/// promise always ends normally: callers read the outcome from the operation after the await.
/// Terminating it does not stop the operation.
/// </summary>
public static class PromiseCoroutinesExtension
{
    /// <summary>Ends when the operation raises its completed event; at once when there is no operation.</summary>
    public static async Promise ToPromise(this EngineOperation? asyncOperation)
    {
        if (asyncOperation is null)
        {
            return;
        }

        await new AsyncOperationCompletionSource(asyncOperation).promise;
    }

    /// <summary>
    /// Polls once per main-loop pass until the operation is done, reporting
    /// <c>progress(args, current progress)</c> after each pass while it waits, just before the check.
    /// An operation already done ends at once without a report.
    /// </summary>
    public static async Promise ToPromise<T>(this EngineOperation? asyncOperation, T args, Action<T, float>? progress)
    {
        while (asyncOperation is { IsDone: false })
        {
            await Promise.Yield();
            progress?.Invoke(args, asyncOperation.Progress);
        }
    }
}
