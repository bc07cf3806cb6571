namespace Galvor.Core.Asyncs;

/// <summary>
/// The awaiters a routine is suspended on, kept for termination. Pruned at every await, so it
/// rarely holds more than one entry; that one is kept inline.
/// </summary>
internal struct TerminateListenerList
{
    private ITerminatePromiseListener? _single;
    private List<ITerminatePromiseListener>? _many;

    public void Add(ITerminatePromiseListener listener)
    {
        if (_many is not null)
        {
            _many.Add(listener);
        }
        else if (_single is null)
        {
            _single = listener;
        }
        else
        {
            _many = [_single, listener];
            _single = null;
        }
    }

    /// <summary>Drops, from the last entry to the first, every listener that has completed.</summary>
    public void RemoveCompleted()
    {
        if (_many is null)
        {
            if (_single is { IsCompleted: true })
            {
                _single = null;
            }

            return;
        }

        for (var i = _many.Count - 1; i >= 0; i--)
        {
            if (_many[i].IsCompleted)
            {
                _many.RemoveAt(i);
            }
        }
    }

    /// <summary>Calls <see cref="ITerminatePromiseListener.OnTerminatePromise"/> on each entry, first to last.</summary>
    public readonly void TerminateAll()
    {
        if (_many is null)
        {
            _single?.OnTerminatePromise();
            return;
        }

        // Walk a copy: a listener's handlers may reach back into this routine's list.
        var count = _many.Count;
        if (count == 1)
        {
            _many[0].OnTerminatePromise();
            return;
        }

        var copy = _many.ToArray();
        for (var i = 0; i < copy.Length; i++)
        {
            copy[i].OnTerminatePromise();
        }
    }
}
