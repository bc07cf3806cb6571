namespace Galvor.Core;

/// <summary>
/// Held while any pass from <see cref="Lock"/> is undisposed; <see cref="lockChanged"/> fires only
/// on the transitions between free and held.
/// </summary>
public sealed class DisposeLocks : IDisposeLocks
{
    private readonly HashSet<DisposeInstance> _queries = [];
    private readonly Action<DisposeInstance> _onDisposed;

    public DisposeLocks()
    {
        _onDisposed = OnPassDisposed;
    }

    public bool isLocked { get; private set; }

    public event Action? lockChanged;

    public IDisposable Lock()
    {
        var pass = new DisposeInstance();
        pass.disposed += _onDisposed;
        _queries.Add(pass);
        UpdateLock();
        return pass;
    }

    /// <summary>Frees the lock without disposing the passes; disposing them later changes nothing.</summary>
    public void Clear()
    {
        _queries.Clear();
        UpdateLock();
    }

    private void OnPassDisposed(DisposeInstance pass)
    {
        if (_queries.Remove(pass))
        {
            UpdateLock();
        }
    }

    private void UpdateLock()
    {
        var locked = _queries.Count > 0;
        if (locked == isLocked)
        {
            return;
        }

        isLocked = locked;
        lockChanged?.Invoke();
    }
}
