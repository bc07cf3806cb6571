namespace Galvor.Core;

/// <summary>Held while any key is locked; a key locked twice counts once. <see cref="lockChanged"/> fires on transitions only.</summary>
public sealed class Locks : ILocks
{
    private readonly HashSet<object> _queries = [];

    public bool isLocked { get; private set; }

    public event Action? lockChanged;

    public void Lock(object key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_queries.Add(key))
        {
            UpdateLock();
        }
    }

    public void UnLock(object key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_queries.Remove(key))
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
