namespace Galvor.Core.BinarySearch;

/// <summary>
/// Finds the items whose intervals overlap a query without testing every item: a fixed halving
/// partition of the axis, its depth set at construction, each item at the deepest node that holds it
/// whole. Collect with <see cref="AddEntry"/>, place with <see cref="Build"/>, then query; entries
/// added after a build are found after the next one. The nodes are made once and reused.
/// </summary>
public sealed class BinarySearchFloat<T>
{
    private readonly BinarySearchStatistics _statistics = new();
    private readonly List<BinarySearchEntry<T>> _entries = [];
    private readonly BinarySearchNode<T> _root;
    private RangeFloat _range;
    private bool _hasRange;

    /// <param name="depth">0: the root alone; d: 2^(d+1) − 1 nodes.</param>
    public BinarySearchFloat(int depth)
    {
        _root = new BinarySearchNode<T>(depth);
    }

    public BinarySearchStatistics Statistics => _statistics;

    public BinarySearchEntry<T> AddEntry(RangeFloat range, T userData)
    {
        var entry = new BinarySearchEntry<T>(range, userData);
        _entries.Add(entry);
        if (!_hasRange)
        {
            _range = range;
            _hasRange = true;
        }
        else
        {
            _range = new RangeFloat(MathF.Min(_range.min, range.min), MathF.Max(_range.max, range.max));
        }

        return entry;
    }

    public void Build()
    {
        _root.Clear();
        _root.SetRange(_range);
        foreach (var entry in _entries)
        {
            _root.AddEntry(entry);
        }
    }

    /// <summary>Empties <paramref name="result"/> and fills it with the placed entries that overlap the query, in pre-order.</summary>
    public void GetEntries(RangeFloat query, List<BinarySearchEntry<T>> result)
    {
        ArgumentNullException.ThrowIfNull(result);
        result.Clear();
        _statistics.Clear();
        _root.GetEntries(_statistics, query, result);
    }

    public void Clear()
    {
        _hasRange = false;
        _range = default;
        _root.Clear();
        _entries.Clear();
    }
}
