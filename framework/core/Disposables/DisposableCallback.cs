namespace Galvor.Core;

/// <summary>Runs its callback at every <see cref="Dispose"/>.</summary>
public sealed class DisposableCallback : IDisposable
{
    private readonly Action? _dispose;

    public DisposableCallback(Action? dispose)
    {
        _dispose = dispose;
    }

    public void Dispose() => _dispose?.Invoke();
}
