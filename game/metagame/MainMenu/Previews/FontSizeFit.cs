using System.Numerics;

namespace EduTumbli.MetaGame.MainMenu.Previews;

/// <summary>Finds the largest font size whose glyph still fits a rect, by halving the range between two bounds.</summary>
public static class FontSizeFit
{
    /// <summary>
    /// The glyph's bounds (from <paramref name="measure"/> at a font size, times <paramref name="scale"/>)
    /// must fit <paramref name="rect"/>; the result lies within <paramref name="precision"/> below the
    /// largest fitting size between <paramref name="min"/> and <paramref name="max"/>, and is
    /// <paramref name="min"/> when none fits.
    /// </summary>
    public static float Fit(Vector2 rect, float min, float max, float precision, Vector2 scale, Func<float, Vector2> measure)
    {
        ArgumentNullException.ThrowIfNull(measure);
        var lo = min;
        var hi = max;
        while (lo < hi - precision)
        {
            var mid = (lo + hi) / 2f;
            var bounds = measure(mid);
            var tooBig = rect.Y < bounds.Y * scale.Y || rect.X < bounds.X * scale.X;
            if (tooBig)
            {
                hi = mid;
            }
            else
            {
                lo = mid;
            }
        }

        return lo;
    }
}
