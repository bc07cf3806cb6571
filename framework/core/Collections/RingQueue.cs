namespace Galvor.Core.Collections;

/// <summary>Deals the items in their order, round and round.</summary>
public sealed class RingQueue<T>
{
    private readonly List<T> _originList;
    private int _index;

    public RingQueue(IEnumerable<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        _originList = [.. items];
    }

    public int Count => _originList.Count;

    /// <summary>The position of the next item; a position outside the items fails at the next <see cref="Dequeue"/>.</summary>
    public int Index
    {
        get => _index;
        set => _index = value;
    }

    public T? Dequeue()
    {
        if (_originList.Count == 0)
        {
            return default;
        }

        var item = _originList[_index];
        _index = (_index + 1) % _originList.Count;
        return item;
    }
}
