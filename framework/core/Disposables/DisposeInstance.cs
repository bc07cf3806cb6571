namespace Galvor.Core;

/// <summary>Reports its own disposal once: the first <see cref="Dispose"/> raises <see cref="disposed"/> and detaches its handlers.</summary>
public sealed class DisposeInstance : IDisposable
{
    public event Action<DisposeInstance>? disposed;

    public void Dispose()
    {
        var handlers = disposed;
        disposed = null;
        handlers?.Invoke(this);
    }
}
