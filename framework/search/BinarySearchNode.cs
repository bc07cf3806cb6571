namespace Galvor.Core.BinarySearch;

/// <summary>
/// A node of the fixed halving partition: it covers half of its parent's interval and keeps the
/// entries that fit in it but in neither child.
/// </summary>
public sealed class BinarySearchNode<T>
{
    private readonly List<BinarySearchEntry<T>> _entries = [];

    public BinarySearchNode(int depth)
    {
        if (depth > 0)
        {
            Left = new BinarySearchNode<T>(depth - 1);
            Right = new BinarySearchNode<T>(depth - 1);
        }
    }

    public RangeFloat Range { get; private set; }

    public BinarySearchNode<T>? Left { get; }

    public BinarySearchNode<T>? Right { get; }

    public IEnumerable<BinarySearchEntry<T>> Entries => _entries;

    /// <summary>Takes the interval and gives each child its half, down the tree.</summary>
    public void SetRange(RangeFloat range)
    {
        Range = range;
        var mid = (range.min + range.max) * 0.5f;
        Left?.SetRange(new RangeFloat(range.min, mid));
        Right?.SetRange(new RangeFloat(mid, range.max));
    }

    /// <summary>Places the entry in the left child, else the right, else here.</summary>
    public void AddEntry(BinarySearchEntry<T> entry)
    {
        if (!Place(Left, entry) && !Place(Right, entry))
        {
            _entries.Add(entry);
        }
    }

    public static bool Place(BinarySearchNode<T>? node, BinarySearchEntry<T> entry)
    {
        if (node is null || !node.Range.IsInRange(entry.Range.min) || !node.Range.IsInRange(entry.Range.max))
        {
            return false;
        }

        node.AddEntry(entry);
        return true;
    }

    /// <summary>Whether the intervals overlap; touching ends count.</summary>
    public static bool CheckRange(RangeFloat query, RangeFloat range) => !(query.max < range.min || range.max < query.min);

    /// <summary>This node's overlapping entries, then the left subtree's, then the right's.</summary>
    public void GetEntries(BinarySearchStatistics statistics, RangeFloat query, List<BinarySearchEntry<T>> result)
    {
        statistics.ReportNodeIteration();
        if (!CheckRange(query, Range))
        {
            return;
        }

        GetThisEntries(statistics, query, result);
        Left?.GetEntries(statistics, query, result);
        Right?.GetEntries(statistics, query, result);
    }

    public void GetThisEntries(BinarySearchStatistics statistics, RangeFloat query, List<BinarySearchEntry<T>> result)
    {
        foreach (var entry in _entries)
        {
            if (CheckRange(query, entry.Range))
            {
                statistics.ReportEntryIteration();
                result.Add(entry);
            }
        }
    }

    public void Clear()
    {
        Range = default;
        _entries.Clear();
        Left?.Clear();
        Right?.Clear();
    }
}
