namespace Galvor.Game.Coloring.Core;

/// <summary>The offsets of the square spiral the import searches along: (0, 0), (1, 0), (1, 1), (0, 1), (−1, 1), … in growing rings, y upward.</summary>
public static class SpiralOrder
{
    /// <summary>Visits up to <paramref name="count"/> offsets in order until <paramref name="visit"/> answers true; whether it did.</summary>
    public static bool Walk(int count, Func<int, int, bool> visit)
    {
        ArgumentNullException.ThrowIfNull(visit);
        int dx = 0, dy = 0, sx = 0, sy = -1;
        for (var i = 0; i < count; i++)
        {
            if (visit(dx, dy))
            {
                return true;
            }

            if (dx == dy || (dx < 0 && dx == -dy) || (dx > 0 && dx == 1 - dy))
            {
                (sx, sy) = (-sy, sx);
            }

            (dx, dy) = (dx + sx, dy + sy);
        }

        return false;
    }
}
