using System.Numerics;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Shared.SpriteFitting;

/// <summary>An empty sprite of a given size in world units: the box a picture is fitted into.</summary>
public static class ReferenceSprite
{
    public static Sprite Box(float width, float height)
    {
        var texture = new Texture2D(4, 4);
        texture.Fill(new Color32(255, 255, 255, 0));
        texture.Apply();
        var pixelsPerUnit = 4f / MathF.Max(width, height);
        return Sprite.Create(texture, new Rect(0f, 0f, width * pixelsPerUnit, height * pixelsPerUnit), new Vector2(0.5f, 0.5f), pixelsPerUnit);
    }
}
