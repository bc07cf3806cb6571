namespace Galvor.Core.Asyncs;

/// <summary>
/// A promise ended by hand: the leaves of every asynchronous chain (a delay, a wait for a tap, the
/// end of a sound) hand out <see cref="promise"/> and end it when their event happens. Its
/// <see cref="terminate"/> tells the leaf that the wait was cancelled so it can stop its work.
/// </summary>
public sealed class PromiseCompletionSource : ITerminateObserver
{
    public PromiseCompletionSource()
    {
        promise = new Promise();
        promise.GetAwaiter().SetObserver(this);
    }

    /// <summary>Raised each time the source's promise is terminated, directly or as a link of a terminated chain.</summary>
    public event Action? terminate;

    /// <summary>The source's promise, made with it and never replaced.</summary>
    public Promise promise { get; }

    /// <summary>The same as <see cref="promise"/>.</summary>
    public Promise Promise => promise;

    /// <summary>Ends the promise with success and runs the awaiting routines inside the call; ignored once it is terminated.</summary>
    public void SetResult() => promise.SetResult();

    public void PromiseOnTerminate() => terminate?.Invoke();

    /// <summary>Raises <see cref="terminate"/>; nothing in the framework calls it.</summary>
    public void OnTerminate() => terminate?.Invoke();

    /// <summary>
    /// Takes the source out of the caller's field, clears the field, and only then ends the promise,
    /// so the routine that resumes inside may store a new source in the same field.
    /// </summary>
    public static void SafeCompleteAndNull(ref PromiseCompletionSource? field)
    {
        var source = field;
        field = null;
        source?.SetResult();
    }

    /// <inheritdoc cref="SafeCompleteAndNull(ref PromiseCompletionSource?)"/>
    public static void SafeCompleteAndNull<T>(ref PromiseCompletionSource<T>? field, T result)
    {
        var source = field;
        field = null;
        source?.SetResult(result);
    }

    void ITerminateObserver.OnPromiseTerminated() => PromiseOnTerminate();
}
