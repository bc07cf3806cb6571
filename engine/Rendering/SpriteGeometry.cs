using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// Cuts a sprite into the quads it is drawn with: one for simple mode, up to nine for sliced mode,
/// and repeated tiles for tiled mode. Rectangles are in the object's local units, uvs in 0..1.
/// </summary>
internal static class SpriteGeometry
{
    /// <summary>A tiled sprite stops adding tiles here and stretches the rest, so a tiny tile cannot stall a frame.</summary>
    public const int MaxTiles = 4096;

    public static Rect LocalRect(Sprite sprite, SpriteDrawMode mode, Vector2 size)
    {
        if (mode == SpriteDrawMode.Simple)
        {
            var b = sprite.Bounds;
            return Rect.MinMax(b.Min.X, b.Min.Y, b.Max.X, b.Max.Y);
        }

        return new Rect(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>Adds the quads to draw, in rows from the bottom, each row from the left.</summary>
    public static void Build(Sprite sprite, SpriteDrawMode mode, Vector2 size, List<SpriteQuad> quads)
    {
        var rect = LocalRect(sprite, mode, size);
        var uv = sprite.UvRect;
        if (mode == SpriteDrawMode.Simple)
        {
            quads.Add(new SpriteQuad(rect, uv));
            return;
        }

        var ppu = sprite.PixelsPerUnit;
        var texW = Math.Max(1, sprite.Texture.Width);
        var texH = Math.Max(1, sprite.Texture.Height);
        var border = sprite.Border;

        // Borders wider than the drawn size shrink together, keeping their proportion.
        var left = border.X / ppu;
        var right = border.Z / ppu;
        var bottom = border.Y / ppu;
        var top = border.W / ppu;
        var width = MathF.Abs(rect.Width);
        var height = MathF.Abs(rect.Height);
        if (left + right > width && left + right > 0f)
        {
            var k = width / (left + right);
            left *= k;
            right *= k;
        }

        if (bottom + top > height && bottom + top > 0f)
        {
            var k = height / (bottom + top);
            bottom *= k;
            top *= k;
        }

        Span<float> xs = [rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + bottom, rect.YMax - top, rect.YMax];
        Span<float> us = [uv.XMin, uv.XMin + border.X / texW, uv.XMax - border.Z / texW, uv.XMax];
        Span<float> vs = [uv.YMin, uv.YMin + border.Y / texH, uv.YMax - border.W / texH, uv.YMax];

        // The size of one repeat of the centre (and of the edges along their length) in local units.
        var tileW = (sprite.Rect.Width - border.X - border.Z) / ppu;
        var tileH = (sprite.Rect.Height - border.Y - border.W) / ppu;
        var tiles = 0;
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var cell = Rect.MinMax(xs[col], ys[row], xs[col + 1], ys[row + 1]);
                if (cell.Width <= 0f || cell.Height <= 0f)
                {
                    continue;
                }

                var cellUv = Rect.MinMax(us[col], vs[row], us[col + 1], vs[row + 1]);
                var repeatX = mode == SpriteDrawMode.Tiled && col == 1;
                var repeatY = mode == SpriteDrawMode.Tiled && row == 1;
                if (!repeatX && !repeatY)
                {
                    quads.Add(new SpriteQuad(cell, cellUv));
                    continue;
                }

                Tile(cell, cellUv, repeatX ? tileW : cell.Width, repeatY ? tileH : cell.Height, ref tiles, quads);
            }
        }
    }

    private static void Tile(Rect cell, Rect uv, float tileW, float tileH, ref int tiles, List<SpriteQuad> quads)
    {
        if (tileW <= 1e-6f || tileH <= 1e-6f)
        {
            quads.Add(new SpriteQuad(cell, uv));
            return;
        }

        for (var y = cell.YMin; y < cell.YMax - 1e-6f; y += tileH)
        {
            var y1 = MathF.Min(y + tileH, cell.YMax);
            var fy = (y1 - y) / tileH;
            for (var x = cell.XMin; x < cell.XMax - 1e-6f; x += tileW)
            {
                var x1 = MathF.Min(x + tileW, cell.XMax);
                var fx = (x1 - x) / tileW;
                if (++tiles > MaxTiles)
                {
                    // Too many tiles: stretch what is left of the row so the picture still covers the cell.
                    quads.Add(new SpriteQuad(Rect.MinMax(x, y, cell.XMax, y1), new Rect(uv.X, uv.Y, uv.Width, uv.Height * fy)));
                    break;
                }

                quads.Add(new SpriteQuad(Rect.MinMax(x, y, x1, y1), new Rect(uv.X, uv.Y, uv.Width * fx, uv.Height * fy)));
            }
        }
    }
}
