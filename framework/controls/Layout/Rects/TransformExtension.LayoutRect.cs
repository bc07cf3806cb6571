using System.Numerics;
using Galvor.Controls.Layout;
using Tumbli.Engine.Mathematics;

namespace Galvor.Core;

// The part of the transform helpers that knows the layout's rectangles; it lives with them, so the core knows nothing of the layout.
public static partial class TransformExtension
{
    private static readonly Vector3[] s_corners = new Vector3[4];

    /// <summary>
    /// The axis-aligned world box around the rectangle's four world corners: a box of no size at the first corner,
    /// grown by the other three. The corners go through one buffer shared by all calls (main thread only).
    /// </summary>
    public static Bounds GetWorldBounds(this ILayoutRect rect)
    {
        rect.GetWorldCorners(s_corners);
        var bounds = new Bounds(s_corners[0], Vector3.Zero);
        for (var i = 1; i < s_corners.Length; i++)
        {
            bounds = bounds.Encapsulate(s_corners[i]);
        }

        return bounds;
    }

    /// <summary>Writes the rectangle's world corners into the first four places: bottom left, top left, top right, bottom right.</summary>
    internal static void GetWorldCorners(this ILayoutRect rect, Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(rect);
        ArgumentNullException.ThrowIfNull(corners);
        ArgumentOutOfRangeException.ThrowIfLessThan(corners.Length, 4);
        var info = rect.GetRectInfo();
        corners[0] = info.GetWorldAlignPoint(0f, 0f);
        corners[1] = info.GetWorldAlignPoint(0f, 1f);
        corners[2] = info.GetWorldAlignPoint(1f, 1f);
        corners[3] = info.GetWorldAlignPoint(1f, 0f);
    }
}
