namespace Galvor.Controls;

public static class ControlUpdateFilterExtension
{
    /// <summary>True without a filter, or when every bit of <paramref name="mode"/> is in the filter (a filter of None blocks everything).</summary>
    public static bool AllowUpdate(this IControlUpdateFilter? filter, ControlUpdateFilterMode mode) =>
        filter is null || (filter.Filter & mode) == mode;
}
