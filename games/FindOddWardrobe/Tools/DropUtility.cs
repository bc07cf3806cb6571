using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;

namespace EduTumbli.EduGames.FindOddWardrobe.Tools;

/// <summary>Where a dragged thing landed, by the world boxes of the colliders.</summary>
public static class DropUtility
{
    /// <summary>
    /// The first zone, in the sequence's order, whose box meets the dragged box (boxes that only
    /// touch meet) and that the rule accepts; the rule is asked only of zones that meet. None when
    /// no zone qualifies or the dragged thing has no collider.
    /// </summary>
    public static TZone? FindDropTarget<TDraggable, TZone>(TDraggable draggable, IEnumerable<TZone> dropZones, Func<TDraggable, TZone, bool>? validationPredicate)
        where TDraggable : IDraggable
        where TZone : class, IDropZone
    {
        ArgumentNullException.ThrowIfNull(draggable);
        ArgumentNullException.ThrowIfNull(dropZones);
        if (draggable.DragCollider is not { } drag)
        {
            return null;
        }

        var dragged = drag.Bounds;
        foreach (var zone in dropZones)
        {
            if (zone.DropCollider is { } drop && Intersect(dragged, drop.Bounds) && (validationPredicate is null || validationPredicate(draggable, zone)))
            {
                return zone;
            }
        }

        return null;
    }

    /// <summary>
    /// Whether the overlap of the two boxes (x and y only) covers strictly more than
    /// <paramref name="percentage"/> of the drop box's area. The share is the drop zone's: a dragged
    /// box no larger than that share of the zone can never pass.
    /// </summary>
    public static bool IsOverlapGreaterThan(Collider2D? dragCollider, Collider2D? dropCollider, float percentage)
    {
        if (dragCollider is null || dropCollider is null)
        {
            return false;
        }

        var a = dragCollider.Bounds;
        var b = dropCollider.Bounds;
        var width = MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X);
        var height = MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y);
        if (width < 0f || height < 0f)
        {
            return false;
        }

        var dropArea = b.Size.X * b.Size.Y;
        return dropArea > 0f && width * height / dropArea > percentage;
    }

    private static bool Intersect(Bounds a, Bounds b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X
        && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y
        && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;
}
