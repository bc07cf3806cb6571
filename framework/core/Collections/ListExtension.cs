namespace Galvor.Core.Collections;

/// <summary>
/// Random picks and shuffles. Picks draw from <see cref="EngineRandom"/>; shuffles from
/// <see cref="Random"/>, a separate time-seeded generator, so the two sequences stay apart.
/// </summary>
public static class ListExtension
{
    [ThreadStatic]
    private static Random? t_random;

    /// <summary>The shuffles' generator (one per thread; the game shuffles on the main thread only). Tests may replace it.</summary>
    public static Random Random
    {
        get => t_random ??= new Random();
        set => t_random = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>An element at an engine-random index; the default value for an absent or empty array.</summary>
    public static T? GetRandom<T>(this T[]? array) =>
        array is null || array.Length == 0 ? default : array[EngineRandom.Range(0, array.Length)];

    public static T? GetRandom<T>(this IList<T>? list) =>
        list is null || list.Count == 0 ? default : list[EngineRandom.Range(0, list.Count)];

    /// <summary>Counts the sequence, then walks to an engine-random index.</summary>
    public static T? GetRandom<T>(this IEnumerable<T>? sequence)
    {
        if (sequence is null)
        {
            return default;
        }

        var count = sequence.Count();
        return count == 0 ? default : sequence.ElementAt(EngineRandom.Range(0, count));
    }

    /// <summary>Removes the element at an engine-random index and returns it; the default value for an absent or empty list.</summary>
    public static T? RemoveRandom<T>(this IList<T>? list)
    {
        if (list is null || list.Count == 0)
        {
            return default;
        }

        var index = EngineRandom.Range(0, list.Count);
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    /// <summary>Fisher–Yates from the end, in place: for n from the count down to 1, element n−1 swaps with one drawn below n.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var random = Random;
        var n = list.Count;
        while (n > 0)
        {
            var k = random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>A shuffled copy; the source is not changed.</summary>
    public static List<T> ShuffleElements<T>(this IEnumerable<T> sequence)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        var copy = new List<T>(sequence);
        copy.Shuffle();
        return copy;
    }

    /// <summary>The element with the smallest distance, the earliest on a tie; the default value when empty.</summary>
    public static T? Nearest<T>(this IEnumerable<T> sequence, Func<T, float> distance)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        ArgumentNullException.ThrowIfNull(distance);
        var best = default(T);
        var bestDistance = float.MaxValue;
        foreach (var item in sequence)
        {
            var d = distance(item);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = item;
            }
        }

        return best;
    }
}
