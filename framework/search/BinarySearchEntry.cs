namespace Galvor.Core.BinarySearch;

/// <summary>An item of the index: the interval it covers and the caller's payload.</summary>
public sealed class BinarySearchEntry<T>
{
    public BinarySearchEntry(RangeFloat range, T userData)
    {
        Range = range;
        UserData = userData;
    }

    public RangeFloat Range { get; }

    public T UserData { get; }
}
