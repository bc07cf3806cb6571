namespace Galvor.Core.Collections;

/// <summary>Deals the items in shuffled cycles: every item once per cycle, each cycle in a fresh order.</summary>
public sealed class RandomQueue<T>
{
    private readonly List<T> _originList;
    private readonly Queue<T> _queue = new();

    public RandomQueue(IEnumerable<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        _originList = [.. items];
        Shuffle();
    }

    /// <summary>Shuffles the items and refills the queue from them.</summary>
    public void Shuffle()
    {
        _originList.Shuffle();
        _queue.Clear();
        foreach (var item in _originList)
        {
            _queue.Enqueue(item);
        }
    }

    /// <summary>The next item, reshuffling when a cycle is used up; the default value when there are no items.</summary>
    public T? Dequeue()
    {
        if (_originList.Count == 0)
        {
            return default;
        }

        if (_queue.Count == 0)
        {
            Shuffle();
        }

        return _queue.Dequeue();
    }
}
