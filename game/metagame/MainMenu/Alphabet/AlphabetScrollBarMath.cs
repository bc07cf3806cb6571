namespace EduTumbli.MetaGame.MainMenu.Alphabet;

/// <summary>
/// The geometry that ties the alphabet's scroll bar to its row. A row that fits its viewport has
/// nothing to scroll: the bar then fills the whole track and the row stays at its left end.
/// </summary>
public static class AlphabetScrollBarMath
{
    /// <summary>The bar's width: the visible share of the row, never wider than the track.</summary>
    public static float BarWidth(float viewportWidth, float trackWidth, float scrollSize)
    {
        if (scrollSize <= viewportWidth || scrollSize <= 0f)
        {
            return trackWidth;
        }

        return viewportWidth * trackWidth / scrollSize;
    }

    /// <summary>The bar's offset from the track's left end for a scroll position (0 at the left end, negative further right).</summary>
    public static float BarOffset(float scrollPosition, float viewportWidth, float scrollSize, float trackWidth, float barWidth)
    {
        var range = scrollSize - viewportWidth;
        var u = range > 0f ? Math.Clamp(-scrollPosition / range, 0f, 1f) : 0f;
        return u * MathF.Max(trackWidth - barWidth, 0f);
    }

    /// <summary>The scroll position that puts the row where the bar's offset says.</summary>
    public static float ScrollPosition(float barOffset, float trackWidth, float barWidth, float scrollSize, float viewportWidth)
    {
        var free = trackWidth - barWidth;
        var range = scrollSize - viewportWidth;
        if (free <= 0f || range <= 0f)
        {
            return 0f;
        }

        var u = Math.Clamp(barOffset / free, 0f, 1f);
        return -(u * range);
    }

    /// <summary>Where a press at fraction <paramref name="t"/> of the track wants the bar: its centre under the finger, kept on the track.</summary>
    public static float PressTarget(float t, float trackWidth, float barWidth) =>
        Math.Clamp(Math.Clamp(t, 0f, 1f) * trackWidth - barWidth * 0.5f, 0f, MathF.Max(trackWidth - barWidth, 0f));

    /// <summary>The horizontal align of child <paramref name="index"/> of <paramref name="count"/> spread from the left to the right middle; a lone child stands in the middle.</summary>
    public static float DistributionAlign(int index, int count) => count <= 1 ? 0.5f : (float)index / (count - 1);
}
