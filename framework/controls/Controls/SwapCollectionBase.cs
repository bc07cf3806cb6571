namespace Galvor.Controls;

/// <summary>
/// A registration list that drops destroyed items by filling a second list and exchanging the two,
/// so that compaction allocates nothing and the remaining items keep their order.
/// </summary>
public abstract class SwapCollectionBase<T>
    where T : class, IDestroyMarker, IDisposable
{
    private List<T> _items = [];
    private List<T> _swap = [];

    public T this[int index] => _items[index];

    public IReadOnlyList<T> Items => _items;

    public int Count => _items.Count;

    public void Add(T item) => _items.Add(item);

    public void RemoveAt(int index) => _items.RemoveAt(index);

    public void RemoveDestroyed()
    {
        _swap.Clear();
        foreach (var item in _items)
        {
            if (item.IsDestroyed)
            {
                item.Dispose();
            }
            else
            {
                _swap.Add(item);
            }
        }

        _items.Clear();
        (_items, _swap) = (_swap, _items);
        PostRemoveDestroyed();
    }

    public virtual void PostRemoveDestroyed()
    {
    }

    public void DisposeAndClear()
    {
        foreach (var item in _items)
        {
            item.Dispose();
        }

        _items.Clear();
    }
}
