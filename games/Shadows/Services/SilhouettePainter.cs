using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Shadows.Services;

/// <summary>
/// Makes an animal's shadow from its picture: every pixel takes the shadow's colour and keeps the
/// picture's own opacity, so the outline is the animal's and nothing of its face or colours shows.
/// </summary>
public static class SilhouettePainter
{
    /// <summary>The shadow's colour: the deep blue-grey of a silhouette against a white cloud.</summary>
    public static readonly Color32 Shade = new(59, 70, 104, 255);

    /// <summary>A sprite of the same size, place and pivot as <paramref name="picture"/>, on a texture of its own (the caller destroys it with the sprite).</summary>
    public static Sprite Paint(Sprite picture, Color32 shade)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var source = picture.Texture;
        var pixels = source.GetPixels32();
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = shade with { A = (byte)(pixels[i].A * shade.A / 255) };
        }

        var texture = new Texture2D(source.Width, source.Height) { Name = source.Name + " (shadow)", FilterMode = source.FilterMode };
        texture.SetPixels32(pixels);
        texture.Apply();
        return Sprite.Create(texture, picture.Rect, picture.Pivot, picture.PixelsPerUnit);
    }
}
