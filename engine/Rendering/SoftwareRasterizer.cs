using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// Fills triangles into a <see cref="SoftwareTarget"/> the way the GPU backend draws them: pixel
/// centres inside the triangle (top-left rule on shared edges), uv and colour interpolated, texture
/// times colour, blended "over" (colour by source alpha, alpha as src + dst × (1 − src)). Shaders
/// are not run: every material draws as its texture times its tint, unless the draw brings a stand-in
/// for its shader's colour (the shade of <see cref="Triangle"/>).
/// </summary>
internal sealed class SoftwareRasterizer
{
    private Matrix4x4 _viewProjection = Matrix4x4.Identity;
    private Rect _viewport;

    public SoftwareTarget? Target { get; private set; }

    public void Begin(SoftwareTarget target, Matrix4x4 viewProjection, Rect viewportYDown)
    {
        Target = target;
        _viewProjection = viewProjection;

        // Viewports come y-down; the target's rows run bottom-up.
        _viewport = new Rect(viewportYDown.X, target.Height - (viewportYDown.Y + viewportYDown.Height), viewportYDown.Width, viewportYDown.Height);
    }

    public void End() => Target = null;

    /// <summary>Pixel bounds (y-up) of the current viewport.</summary>
    public (int X0, int Y0, int X1, int Y1) ViewportPixels =>
        ((int)MathF.Round(_viewport.XMin), (int)MathF.Round(_viewport.YMin), (int)MathF.Round(_viewport.XMax), (int)MathF.Round(_viewport.YMax));

    /// <summary>
    /// One triangle of world positions; <paramref name="sampler"/> null draws the colour alone, and
    /// <paramref name="shade"/> changes the colour at each fragment's world position before the texture.
    /// </summary>
    public void Triangle(
        Vector3 p0, Vector3 p1, Vector3 p2,
        Vector2 uv0, Vector2 uv1, Vector2 uv2,
        Vector4 c0, Vector4 c1, Vector4 c2,
        Func<Vector2, Vector4>? sampler,
        SpriteMaskInteraction mask,
        float maskCutoff = -1f,
        Func<Vector3, Vector4, Vector4>? shade = null)
    {
        var (w0p, w1p, w2p) = (p0, p1, p2);
        if (Target is not { } target)
        {
            return;
        }

        var s0 = ToPixel(p0);
        var s1 = ToPixel(p1);
        var s2 = ToPixel(p2);
        var area = Edge(s0, s1, s2);
        if (MathF.Abs(area) < 1e-12f)
        {
            return;
        }

        // Both windings draw: 2D content mirrors freely.
        if (area < 0f)
        {
            (s1, s2) = (s2, s1);
            (w1p, w2p) = (w2p, w1p);
            (uv1, uv2) = (uv2, uv1);
            (c1, c2) = (c2, c1);
            area = -area;
        }

        var (vx0, vy0, vx1, vy1) = ViewportPixels;
        var minX = Math.Max(Math.Max(0, vx0), (int)MathF.Floor(MathF.Min(s0.X, MathF.Min(s1.X, s2.X))));
        var maxX = Math.Min(Math.Min(target.Width, vx1) - 1, (int)MathF.Ceiling(MathF.Max(s0.X, MathF.Max(s1.X, s2.X))));
        var minY = Math.Max(Math.Max(0, vy0), (int)MathF.Floor(MathF.Min(s0.Y, MathF.Min(s1.Y, s2.Y))));
        var maxY = Math.Min(Math.Min(target.Height, vy1) - 1, (int)MathF.Ceiling(MathF.Max(s0.Y, MathF.Max(s1.Y, s2.Y))));
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var w0 = Edge(s1, s2, p);
                var w1 = Edge(s2, s0, p);
                var w2 = Edge(s0, s1, p);
                if (!Inside(w0, s1, s2) || !Inside(w1, s2, s0) || !Inside(w2, s0, s1))
                {
                    continue;
                }

                var index = y * target.Width + x;
                var b0 = w0 / area;
                var b1 = w1 / area;
                var b2 = w2 / area;
                var uv = uv0 * b0 + uv1 * b1 + uv2 * b2;
                var color = c0 * b0 + c1 * b1 + c2 * b2;
                if (shade is not null)
                {
                    color = shade((w0p * b0) + (w1p * b1) + (w2p * b2), color);
                }

                if (sampler is not null)
                {
                    color *= sampler(uv);
                }

                if (maskCutoff >= 0f)
                {
                    if (color.W > maskCutoff)
                    {
                        target.Mask[index] = 255;
                    }

                    continue;
                }

                if (mask == SpriteMaskInteraction.VisibleInsideMask && target.Mask[index] == 0)
                {
                    continue;
                }

                if (mask == SpriteMaskInteraction.VisibleOutsideMask && target.Mask[index] != 0)
                {
                    continue;
                }

                Blend(ref target.Pixels[index], color);
            }
        }
    }

    public static void Blend(ref Vector4 destination, Vector4 source)
    {
        var a = Math.Clamp(source.W, 0f, 1f);
        var rgb = new Vector3(source.X, source.Y, source.Z) * a + new Vector3(destination.X, destination.Y, destination.Z) * (1f - a);
        destination = new Vector4(rgb, a + destination.W * (1f - a));
    }

    private Vector2 ToPixel(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), _viewProjection);
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector2(
            _viewport.X + (clip.X / w + 1f) * 0.5f * _viewport.Width,
            _viewport.Y + (clip.Y / w + 1f) * 0.5f * _viewport.Height);
    }

    private static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    // On an edge, a pixel belongs to the triangle only for "top" or "left" edges (counter-clockwise,
    // y-up), so the two triangles of a quad never both cover the pixels of their shared diagonal.
    private static bool Inside(float w, Vector2 a, Vector2 b)
    {
        if (w > 0f)
        {
            return true;
        }

        if (w < 0f)
        {
            return false;
        }

        var d = b - a;
        return (d.Y == 0f && d.X < 0f) || d.Y < 0f;
    }
}
