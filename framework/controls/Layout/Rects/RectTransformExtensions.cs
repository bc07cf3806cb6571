using System.Numerics;
using Galvor.Controls.Layout;
using Tumbli.Engine.Rendering;

namespace Galvor.Core;

/// <summary>How much of a layout rectangle a camera shows on the screen.</summary>
public static class RectTransformExtensions
{
    private static readonly Vector3[] s_corners = new Vector3[4];

    /// <summary>How many of the rectangle's world corners the camera projects inside the screen (0 ≤ x &lt; width, 0 ≤ y &lt; height).</summary>
    public static int CountCornersVisibleFrom(this ILayoutRect rect, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var screen = Screen.Of(camera.Host);
        rect.GetWorldCorners(s_corners);
        var count = 0;
        foreach (var corner in s_corners)
        {
            var p = camera.WorldToScreenPoint(corner);
            if (p.X >= 0f && p.X < screen.Width && p.Y >= 0f && p.Y < screen.Height)
            {
                count++;
            }
        }

        return count;
    }

    public static bool IsFullyVisibleFrom(this ILayoutRect rect, Camera camera) => rect.CountCornersVisibleFrom(camera) == 4;

    public static bool IsVisibleFrom(this ILayoutRect rect, Camera camera) => rect.CountCornersVisibleFrom(camera) > 0;
}
