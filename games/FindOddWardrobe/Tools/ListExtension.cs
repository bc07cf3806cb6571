namespace EduTumbli.EduGames.FindOddWardrobe.Tools;

/// <summary>The derangement of the re-deal: every card lands on another place.</summary>
public static class ListExtension
{
    /// <summary>The generator of <see cref="Derange{T}(IList{T})"/>, made once.</summary>
    public static Random Random { get; } = new();

    public static void Derange<T>(this IList<T> list) => list.Derange(Random);

    /// <summary>
    /// A uniformly drawn cyclic permutation, in place (Sattolo's walk): with two or more elements
    /// every element ends at another index; lists of none or one stay as they are.
    /// </summary>
    public static void Derange<T>(this IList<T> list, Random random)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(random);
        var i = list.Count;
        while (i > 1)
        {
            i--;
            var j = random.Next(i);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
