using EduTumbli.EduGames.Shadows.Configs;
using EduTumbli.EduGames.Shadows.Controllers;
using EduTumbli.EduGames.Shared.Dragging;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.Shadows.Services;

/// <summary>Where a let-go animal went: the cloud it lies over most, when that share reaches the threshold; and whether it is its own cloud.</summary>
public readonly record struct DropResolution(bool IsCorrect, SilhouetteCloud? Cloud);

/// <summary>
/// Judges a drop by box overlap: the cloud the animal's box lies over by the largest share (the
/// earlier cloud of the round's line on a tie, none without overlap), counted once the share reaches
/// the threshold. A cloud whose animal has already come, or is on its way, is never the right one:
/// with the same animal twice in a line, the second is only taken by the cloud still empty.
/// </summary>
public sealed class ShadowsDropService(ShadowsConfig config)
{
    private readonly ShadowsConfig _config = config ?? throw new ArgumentNullException(nameof(config));

    public DropResolution ResolveDrop(DraggableAnimal item, IReadOnlyList<SilhouetteCloud> clouds)
    {
        ArgumentNullException.ThrowIfNull(item);
        return ResolveDrop(item.DragCollider?.Bounds ?? default, item.Data?.Id, clouds);
    }

    /// <summary>The drop of the animal <paramref name="id"/> whose box, in world space, is <paramref name="itemBounds"/>.</summary>
    public DropResolution ResolveDrop(Bounds itemBounds, string? id, IReadOnlyList<SilhouetteCloud> clouds)
    {
        ArgumentNullException.ThrowIfNull(clouds);
        var best = DropOverlap.Best(itemBounds, clouds.Where(c => c is { IsDestroyed: false }), c => c.Collider?.Bounds ?? default, _config.MinDropOverlapThreshold);
        return best is not null
            ? new DropResolution(!best.IsTaken && string.Equals(id, best.Data?.Id, StringComparison.Ordinal), best)
            : new DropResolution(false, null);
    }

    /// <summary>The share of <paramref name="a"/>'s area, from 0 to 1, that lies over <paramref name="b"/> (x and y only).</summary>
    public static float CalculateOverlap(Bounds a, Bounds b) => DropOverlap.Share(a, b);
}
