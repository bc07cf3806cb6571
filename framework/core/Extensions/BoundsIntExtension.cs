namespace Galvor.Core;

public static class BoundsIntExtension
{
    /// <summary>
    /// A copy grown axis by axis until it reaches the point. A coordinate equal to the upper end
    /// leaves the axis as it is, so the point lies on the box's upper boundary, not in its last cell.
    /// </summary>
    public static BoundsInt Expand(this BoundsInt box, (int X, int Y, int Z) point)
    {
        var (x, sx) = Axis(box.X, box.SizeX, point.X);
        var (y, sy) = Axis(box.Y, box.SizeY, point.Y);
        var (z, sz) = Axis(box.Z, box.SizeZ, point.Z);
        return new BoundsInt(x, y, z, sx, sy, sz);
    }

    private static (int Position, int Size) Axis(int position, int size, int p)
    {
        var lower = Math.Min(position, position + size);
        var upper = Math.Max(position, position + size);
        if (p < lower)
        {
            position = p;
            size = upper - p;
            upper = position + size;
        }

        if (p > upper)
        {
            size = p - position;
        }

        return (position, size);
    }
}
