using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// A rectangle of a texture drawn as a picture. <see cref="Rect"/> is in texture pixels (y-up from the
/// lower-left corner), <see cref="Pivot"/> is normalised within the rectangle (0.5, 0.5 = centre), and
/// <see cref="Border"/> holds the nine-slice insets in pixels: left, bottom, right, top.
/// </summary>
public sealed class Sprite : EngineObject
{
    public const float DefaultPixelsPerUnit = 100f;

    private string _name = "";

    private Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public override string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public Texture2D Texture { get; }

    public Rect Rect { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public Vector4 Border { get; }

    /// <summary>The size in world units at scale 1.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>The box the sprite covers in its object's local space (z extent 0).</summary>
    public Bounds Bounds
    {
        get
        {
            var size = Size;
            var min = new Vector3(-Pivot.X * size.X, -Pivot.Y * size.Y, 0f);
            return Bounds.FromMinMax(min, min + new Vector3(size, 0f));
        }
    }

    /// <summary>The rectangle in texture coordinates (0..1, y-up).</summary>
    public Rect UvRect => Texture.Width <= 0 || Texture.Height <= 0
        ? new Rect(0f, 0f, 1f, 1f)
        : new Rect(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    /// <summary>
    /// Makes a sprite of a texture's rectangle. A missing texture or a rectangle outside it logs an
    /// error; the sprite then shows a placeholder texture or the clipped rectangle.
    /// </summary>
    public static Sprite Create(Texture2D? texture, Rect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default) =>
        throw new NotImplementedException();

    /// <summary>A sprite of the whole texture, pivot at the centre.</summary>
    public static Sprite Create(Texture2D texture) =>
        Create(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));

    public void Destroy() => IsDestroyed = true;
}
