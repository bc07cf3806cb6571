using System.Numerics;

namespace Tumbli.Engine.Text;

/// <summary>The distance field of the placeholder font's glyph: the outline of its ink box.</summary>
internal static class PlaceholderBox
{
    /// <summary>Thickness of the box's frame, in ems.</summary>
    private const float Stroke = 0.07f;

    public static byte[] Render(Vector2 inkMin, Vector2 inkMax, float pixelsPerEm, int padding, byte onEdge, float valuePerPixel, out int width, out int height, out int x, out int top)
    {
        var left = (int)MathF.Floor(inkMin.X * pixelsPerEm) - padding;
        var right = (int)MathF.Ceiling(inkMax.X * pixelsPerEm) + padding;
        var bottom = (int)MathF.Floor(inkMin.Y * pixelsPerEm) - padding;
        top = (int)MathF.Ceiling(inkMax.Y * pixelsPerEm) + padding;
        x = left;
        width = right - left;
        height = top - bottom;

        var outerMin = inkMin * pixelsPerEm;
        var outerMax = inkMax * pixelsPerEm;
        var stroke = Stroke * pixelsPerEm;
        var innerMin = outerMin + new Vector2(stroke);
        var innerMax = outerMax - new Vector2(stroke);
        var pixels = new byte[width * height];
        for (var row = 0; row < height; row++)
        {
            var py = top - row - 0.5f;
            for (var col = 0; col < width; col++)
            {
                var p = new Vector2(left + col + 0.5f, py);

                // Inside the frame = inside the outer box and outside the inner one.
                var distance = MathF.Max(BoxDistance(p, outerMin, outerMax), -BoxDistance(p, innerMin, innerMax));
                var value = onEdge - (distance * valuePerPixel);
                pixels[(row * width) + col] = (byte)Math.Clamp(MathF.Round(value), 0f, 255f);
            }
        }

        return pixels;
    }

    /// <summary>Signed distance from a point to an axis-aligned box: negative inside.</summary>
    private static float BoxDistance(Vector2 p, Vector2 min, Vector2 max)
    {
        var centre = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        var q = Vector2.Abs(p - centre) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    }
}
