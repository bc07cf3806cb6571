using Tumbli.Engine.Mathematics;

namespace Galvor.Game.Coloring;

/// <summary>
/// The older title finder: squares grown around seeds on the rows of an RGBA picture (a pixel is
/// inside when its alpha byte is 255); the widest square wins, of equal ones the latest.
/// </summary>
public static class TextRectInitializer
{
    /// <summary>The smallest side tried.</summary>
    public const int RectSize = 2;

    public const byte AlphaTolerance = 255;

    /// <summary>The box, its centre and size in 0..1 units of the picture; all zero when no seed gives one.</summary>
    public static Rect GetNumberRect(Color32[] pixels, int pixelWidth, int pixelHeight)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        bool Inside(int col, int row) => col >= 0 && row >= 0 && col < pixelWidth && row < pixelHeight && pixels[(row * pixelWidth) + col].A >= AlphaTolerance;
        var best = default(Rect);
        var any = false;
        for (var row = 0; row < pixelHeight; row++)
        {
            var col = 0;
            while (col < pixelWidth && !Inside(col, row))
            {
                col++;
            }

            if (col == pixelWidth)
            {
                continue;
            }

            var box = Seed(row, col);
            if (!any || box.Width >= best.Width)
            {
                (best, any) = (box, true);
            }

            row++;
        }

        return best;

        Rect Seed(int row, int col)
        {
            var run = 0;
            while (col + run < pixelWidth && Inside(col + run, row))
            {
                run++;
            }

            if (run < RectSize)
            {
                return default;
            }

            var centre = col + (run / 2);
            int up = 0, down = 0;
            while (Inside(centre, row + up))
            {
                up++;
            }

            while (Inside(centre, row - down))
            {
                down++;
            }

            var maxHeight = 2 * Math.Min(up, down);
            if (maxHeight < RectSize)
            {
                return default;
            }

            var passed = 0;
            for (var s = RectSize; s < Math.Min(run, maxHeight); s += 2)
            {
                var d = s / 2;
                if (!(Inside(centre + d, row) && Inside(centre - d, row) && Inside(centre, row + d) && Inside(centre, row - d)
                    && Inside(centre + d, row + d) && Inside(centre - d, row + d) && Inside(centre + d, row - d) && Inside(centre - d, row - d)))
                {
                    break;
                }

                passed = s;
            }

            return passed == 0 ? default : new Rect(centre / (float)pixelWidth, row / (float)pixelHeight, passed / (float)pixelWidth, passed / (float)pixelHeight);
        }
    }
}
