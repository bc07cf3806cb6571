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
    /// The sprite's mesh in local units around the pivot: the four corners of its rectangle
    /// (lower-left, lower-right, upper-right, upper-left).
    /// </summary>
    public Vector2[] Vertices
    {
        get
        {
            var b = Bounds;
            return [new(b.Min.X, b.Min.Y), new(b.Max.X, b.Min.Y), new(b.Max.X, b.Max.Y), new(b.Min.X, b.Max.Y)];
        }
    }

    /// <summary>Texture coordinates of <see cref="Vertices"/>.</summary>
    public Vector2[] Uv
    {
        get
        {
            var r = UvRect;
            return [new(r.XMin, r.YMin), new(r.XMax, r.YMin), new(r.XMax, r.YMax), new(r.XMin, r.YMax)];
        }
    }

    /// <summary>Two triangles over <see cref="Vertices"/>, clockwise as a camera looking along +z sees them.</summary>
    public ushort[] Triangles => [0, 3, 2, 0, 2, 1];

    /// <summary>
    /// Makes a sprite of a texture's rectangle (pixels, y-up). A missing texture logs an error and uses
    /// a placeholder texture; a rectangle outside the texture logs an error and is clipped to it; a
    /// pixels-per-unit of zero or less logs an error and uses 100.
    /// </summary>
    public static Sprite Create(Texture2D? texture, Rect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default)
    {
        if (texture is null || texture.IsDestroyed)
        {
            Log.Error("Sprite.Create: no texture was given; the sprite shows a placeholder.");
            texture = new Texture2D(0, 0) { Name = "Placeholder" };
            rect = new Rect(0f, 0f, texture.Width, texture.Height);
        }

        var bounds = new Rect(0f, 0f, texture.Width, texture.Height);
        var clipped = Rect.MinMax(
            Math.Clamp(rect.XMin, 0f, bounds.Width),
            Math.Clamp(rect.YMin, 0f, bounds.Height),
            Math.Clamp(rect.XMax, 0f, bounds.Width),
            Math.Clamp(rect.YMax, 0f, bounds.Height));
        if (clipped != new Rect(rect.XMin, rect.YMin, rect.XMax - rect.XMin, rect.YMax - rect.YMin))
        {
            Log.Error($"Sprite.Create: the rectangle {rect} does not lie inside the texture '{texture.Name}' of {texture.Width} x {texture.Height}; it is clipped to {clipped}.");
        }

        if (!(pixelsPerUnit > 0f) || float.IsInfinity(pixelsPerUnit))
        {
            Log.Error($"Sprite.Create: {pixelsPerUnit} pixels per unit cannot size a sprite; using {DefaultPixelsPerUnit}.");
            pixelsPerUnit = DefaultPixelsPerUnit;
        }

        return new Sprite(texture, clipped, pivot, pixelsPerUnit, Vector4.Max(border, Vector4.Zero)) { Name = texture.Name };
    }

    /// <summary>A sprite of the whole texture, pivot at the centre.</summary>
    public static Sprite Create(Texture2D? texture) =>
        Create(texture, texture is null ? default : new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));

    public void Destroy() => IsDestroyed = true;
}
