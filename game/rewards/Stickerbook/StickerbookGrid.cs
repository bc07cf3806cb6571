namespace EduTumbli.Stickerbook;

/// <summary>
/// The arithmetic of the sticker menu's endless grid: row r (of any sign) shows the catalogue's
/// items n × r to n × r + n − 1, each wrapped into the catalogue, left to right; so the rows above
/// the first go on with the last items in the same order.
/// </summary>
public static class StickerbookGrid
{
    /// <summary>v wrapped into 0..n − 1 (0 for an empty catalogue).</summary>
    public static int Repeat(int v, int n)
    {
        if (n <= 0)
        {
            return 0;
        }

        var r = v % n;
        return r < 0 ? r + n : r;
    }

    /// <summary>The catalogue index shown at a grid position (row × n + column).</summary>
    public static int ItemIndexAt(int position, int count) => Repeat(position, count);

    /// <summary>The row whose top is at the top of the menu for a scroll position.</summary>
    public static int FirstRow(float scroll, float pitch) => pitch <= 0f ? 0 : (int)MathF.Floor((scroll / pitch) + 1e-4f);

    /// <summary>Row and column of a grid position.</summary>
    public static (int Row, int Column) Cell(int position, int perRow)
    {
        var row = (int)MathF.Floor(position / (float)perRow);
        return (row, position - (row * perRow));
    }
}
