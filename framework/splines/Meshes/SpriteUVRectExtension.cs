using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Game.LearnWrite;

public static class SpriteUVRectExtension
{
    /// <summary>The rectangle bounding the sprite's uvs; (1, 1, −1, −1) for a sprite without uvs.</summary>
    public static Rect GetUVRect(this Sprite sprite)
    {
        float xMin = 1f, yMin = 1f, xMax = 0f, yMax = 0f;
        foreach (var uv in sprite.Uv)
        {
            xMin = MathF.Min(xMin, uv.X);
            yMin = MathF.Min(yMin, uv.Y);
            xMax = MathF.Max(xMax, uv.X);
            yMax = MathF.Max(yMax, uv.Y);
        }

        return new Rect(xMin, yMin, xMax - xMin, yMax - yMin);
    }
}
