/*
 * Builds small textures in memory, each with point filtering and a pixel pattern that follows from
 * its arguments by arithmetic. Each method creates the texture, writes its pixels, calls Apply
 * once after the last write, and hands the texture to the caller.
 */
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Tests.Rendering;

/// <summary>Small textures whose pixels a test can predict.</summary>
public static class TestTextures
{
    public static Texture2D Solid(int width, int height, Color32 color)
    {
        var texture = new Texture2D(width, height) { Name = "Solid", FilterMode = FilterMode.Point };
        texture.Fill(color);
        texture.Apply();
        return texture;
    }

    /// <summary>A square with a border of one colour around a centre of another.</summary>
    public static Texture2D Bordered(int size, int border, Color32 edge, Color32 centre)
    {
        var texture = new Texture2D(size, size) { Name = "Bordered", FilterMode = FilterMode.Point };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // With size 4 and border 1 only x and y of 1 and 2 are inside, so the centre is 2
                // × 2. A border of at least half the size leaves no centre.
                var inside = x >= border && y >= border && x < size - border && y < size - border;
                texture.SetPixel32(x, y, inside ? centre : edge);
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>An opaque white disc on transparent pixels.</summary>
    public static Texture2D Disc(int size)
    {
        var texture = new Texture2D(size, size) { Name = "Disc", FilterMode = FilterMode.Point };
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distances run from the pixel's middle, hence the half. At size 4 the radius is
                // 2: corner (0, 0) gives 2.25 + 2.25 = 4.5, above 4, and stays transparent, while
                // (1, 0) gives 2.5 and is white.
                var dx = x + 0.5f - r;
                var dy = y + 0.5f - r;
                texture.SetPixel32(x, y, dx * dx + dy * dy <= r * r ? new Color32(255, 255, 255, 255) : new Color32(0, 0, 0, 0));
            }
        }

        texture.Apply();
        return texture;
    }
}
