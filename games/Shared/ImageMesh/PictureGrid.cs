using System.Numerics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Shared.ImageMesh;

/// <summary>
/// A copy of a picture with a grid for a mesh, so that it can be revealed or erased vertex by
/// vertex: the picture itself stays as it is for everything else that shows it.
/// </summary>
public static class PictureGrid
{
    /// <param name="picture">The picture; its texture, rectangle and pivot are kept.</param>
    /// <param name="cells">Cells along each side (at least one).</param>
    public static Sprite Of(Sprite picture, int cells)
    {
        ArgumentNullException.ThrowIfNull(picture);
        cells = Math.Clamp(cells, 1, 180);
        var copy = Sprite.Create(picture.Texture, picture.Rect, picture.Pivot, picture.PixelsPerUnit);
        copy.Name = picture.Name;
        var b = picture.Bounds;
        var side = cells + 1;
        var vertices = new Vector2[side * side];
        for (var row = 0; row < side; row++)
        {
            for (var col = 0; col < side; col++)
            {
                vertices[(row * side) + col] = new Vector2(b.Min.X + (b.Size.X * col / cells), b.Min.Y + (b.Size.Y * row / cells));
            }
        }

        var triangles = new ushort[cells * cells * 6];
        var t = 0;
        for (var row = 0; row < cells; row++)
        {
            for (var col = 0; col < cells; col++)
            {
                var a = (ushort)((row * side) + col);
                var right = (ushort)(a + 1);
                var up = (ushort)(a + side);
                var upRight = (ushort)(up + 1);

                // Wound as the sprite's own quad: lower-left, upper-left, upper-right; lower-left, upper-right, lower-right.
                (triangles[t], triangles[t + 1], triangles[t + 2]) = (a, up, upRight);
                (triangles[t + 3], triangles[t + 4], triangles[t + 5]) = (a, upRight, right);
                t += 6;
            }
        }

        copy.OverrideGeometry(vertices, triangles);
        return copy;
    }
}
