using System.Numerics;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.Rewards;

/// <summary>Plain shapes the reward scenes tint and stretch, made in code: a white square and a white disc, each one world unit across.</summary>
public static class RewardSprites
{
    public static Sprite White()
    {
        var texture = new Texture2D(4, 4);
        texture.Fill(new Color32(255, 255, 255, 255));
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f), 4f);
    }

    /// <summary>A white disc with a soft edge, <paramref name="pixels"/> across.</summary>
    public static Sprite Disc(int pixels = 64)
    {
        var texture = new Texture2D(pixels, pixels);
        var r = pixels / 2f;
        for (var y = 0; y < pixels; y++)
        {
            for (var x = 0; x < pixels; x++)
            {
                var d = MathF.Sqrt(((x + 0.5f - r) * (x + 0.5f - r)) + ((y + 0.5f - r) * (y + 0.5f - r)));
                var alpha = Math.Clamp(r - d, 0f, 1f);
                texture.SetPixel32(x, y, new Color32(255, 255, 255, (byte)(alpha * 255f)));
            }
        }

        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, pixels, pixels), new Vector2(0.5f, 0.5f), pixels);
    }
}
