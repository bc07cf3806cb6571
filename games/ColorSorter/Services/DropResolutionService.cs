using EduTumbli.EduGames.ColorSorter.Configs;
using EduTumbli.EduGames.ColorSorter.Inventory;
using EduTumbli.EduGames.Shared.Dragging;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.ColorSorter.Services;

/// <summary>Where a let-go item went: the box it lies over most, with the share it needs at least; and whether the colours match.</summary>
public readonly record struct DropResolution(bool IsCorrect, BoxController? Box);

/// <summary>
/// Judges a drop: the shown box the item's hit area lies over by the largest share (the earlier box
/// on a tie, none with no overlap), counted when the share reaches the threshold.
/// </summary>
public sealed class DropResolutionService(ColorSorterConfig config)
{
    private readonly ColorSorterConfig _config = config ?? throw new ArgumentNullException(nameof(config));

    public DropResolution ResolveDrop(DraggableItem item, IReadOnlyList<BoxController> boxes)
    {
        ArgumentNullException.ThrowIfNull(item);
        return ResolveDrop(item.Collider?.Bounds ?? default, item.Color, boxes);
    }

    /// <summary>The drop of an item of <paramref name="color"/> whose hit area, in world space, is <paramref name="itemBounds"/>.</summary>
    public DropResolution ResolveDrop(Bounds itemBounds, SorterColor color, IReadOnlyList<BoxController> boxes)
    {
        ArgumentNullException.ThrowIfNull(boxes);
        var best = DropOverlap.Best(itemBounds, boxes.Where(b => b.IsShown), b => b.Bounds, _config.MinDropOverlapThreshold);
        return best is not null
            ? new DropResolution(color == best.Color, best)
            : new DropResolution(false, null);
    }

    /// <summary>The share of <paramref name="a"/>'s area, from 0 to 1, that lies over <paramref name="b"/> (x and y only).</summary>
    public static float CalculateOverlap(Bounds a, Bounds b) => DropOverlap.Share(a, b);
}
