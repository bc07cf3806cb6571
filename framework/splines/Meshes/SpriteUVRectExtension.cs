using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Game.LearnWrite;

public static class SpriteUVRectExtension
{
    /// <summary>The rectangle bounding the sprite's uvs; (1, 1, −1, −1) for a sprite without uvs.</summary>
    public static Rect GetUVRect(this Sprite sprite)
    {
        // The four corners of the sprite's uv rectangle, read without the array Sprite.Uv makes on every call:
        // stroke meshes ask for this every frame.
        var r = sprite.UvRect;
        var xMin = MathF.Min(1f, MathF.Min(r.XMin, r.XMax));
        var yMin = MathF.Min(1f, MathF.Min(r.YMin, r.YMax));
        var xMax = MathF.Max(0f, MathF.Max(r.XMin, r.XMax));
        var yMax = MathF.Max(0f, MathF.Max(r.YMin, r.YMax));
        return new Rect(xMin, yMin, xMax - xMin, yMax - yMin);
    }
}
