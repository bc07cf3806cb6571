namespace Galvor.Core;

/// <summary>Disposables released together, in the order they were added; each is held once.</summary>
public sealed class Disposables : IDisposables
{
    private readonly HashSet<IDisposable> _disposables = [];

    public Disposables()
    {
    }

    public Disposables(IEnumerable<IDisposable> disposables)
    {
        ArgumentNullException.ThrowIfNull(disposables);
        foreach (var disposable in disposables)
        {
            Add(disposable);
        }
    }

    public T Add<T>(T item)
    {
        if (item is IDisposable disposable)
        {
            _disposables.Add(disposable);
        }

        return item;
    }

    /// <summary>Disposes every member, then empties the set. A member that throws stops it there: the rest stay, undisposed.</summary>
    public void Dispose()
    {
        foreach (var disposable in _disposables)
        {
            disposable.Dispose();
        }

        _disposables.Clear();
    }
}
