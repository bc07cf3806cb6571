namespace Galvor.Core.Asyncs;

/// <summary>A <see cref="PromiseCompletionSource"/> whose promise ends with a value.</summary>
public sealed class PromiseCompletionSource<T> : ITerminateObserver
{
    public PromiseCompletionSource()
    {
        promise = new Promise<T>();
        promise.GetAwaiter().SetObserver(this);
    }

    public event Action? terminate;

    public Promise<T> promise { get; }

    /// <summary>The same as <see cref="promise"/>.</summary>
    public Promise<T> Promise => promise;

    public void SetResult(T value) => promise.SetResult(value);

    public void PromiseOnTerminate() => terminate?.Invoke();

    public void OnTerminate() => terminate?.Invoke();

    void ITerminateObserver.OnPromiseTerminated() => PromiseOnTerminate();
}
