using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.Shared.Dragging;

/// <summary>
/// The drop by box overlap the sorting games judge with: the target a let-go piece's box lies over by
/// the largest share of the piece's area, the earlier target on a tie and none without overlap,
/// counted once the share reaches the game's threshold.
/// </summary>
public static class DropOverlap
{
    /// <summary>The share of <paramref name="a"/>'s area, from 0 to 1, that lies over <paramref name="b"/> (x and y only).</summary>
    public static float Share(Bounds a, Bounds b)
    {
        var area = a.Size.X * a.Size.Y;
        if (area <= 0f)
        {
            return 0f;
        }

        var x = MathF.Max(0f, MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X));
        var y = MathF.Max(0f, MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y));
        return x * y / area;
    }

    /// <summary>The target of <paramref name="targets"/>, in their order, that the piece's box lies over most, if that share reaches <paramref name="threshold"/>.</summary>
    public static T? Best<T>(Bounds piece, IEnumerable<T> targets, Func<T, Bounds> boundsOf, float threshold)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(targets);
        ArgumentNullException.ThrowIfNull(boundsOf);
        T? best = null;
        var bestShare = 0f;
        foreach (var target in targets)
        {
            var share = Share(piece, boundsOf(target));
            if (share > bestShare)
            {
                (best, bestShare) = (target, share);
            }
        }

        return best is not null && bestShare >= threshold ? best : null;
    }
}
