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
    private Vector2[]? _vertices;
    private ushort[]? _triangles;
    private Vector2[][]? _physicsShapes;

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
    /// (lower-left, lower-right, upper-right, upper-left), or the geometry given to
    /// <see cref="OverrideGeometry"/>.
    /// </summary>
    public Vector2[] Vertices
    {
        get
        {
            if (_vertices is not null)
            {
                return [.. _vertices];
            }

            var b = Bounds;
            return [new(b.Min.X, b.Min.Y), new(b.Max.X, b.Min.Y), new(b.Max.X, b.Max.Y), new(b.Min.X, b.Max.Y)];
        }
    }

    /// <summary>Texture coordinates of <see cref="Vertices"/>: each vertex's place in the sprite's rectangle of the texture.</summary>
    public Vector2[] Uv
    {
        get
        {
            var r = UvRect;
            var b = Bounds;
            var size = new Vector2(b.Size.X, b.Size.Y);
            var vertices = Vertices;
            var uv = new Vector2[vertices.Length];
            for (var i = 0; i < vertices.Length; i++)
            {
                var t = size.X > 0f && size.Y > 0f ? (vertices[i] - new Vector2(b.Min.X, b.Min.Y)) / size : Vector2.Zero;
                uv[i] = new Vector2(r.XMin + (t.X * r.Width), r.YMin + (t.Y * r.Height));
            }

            return uv;
        }
    }

    /// <summary>Triangles over <see cref="Vertices"/>, clockwise as a camera looking along +z sees them.</summary>
    public ushort[] Triangles => _triangles is not null ? [.. _triangles] : [0, 3, 2, 0, 2, 1];

    /// <summary>
    /// Gives the sprite a mesh of its own (vertices in local units around the pivot, three indices a
    /// triangle), for pictures that are painted or erased vertex by vertex and need more than four
    /// corners. Indices outside the vertices, or a count of indices that is not a multiple of three,
    /// are refused.
    /// </summary>
    public void OverrideGeometry(Vector2[] vertices, ushort[] triangles)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(triangles);
        if (triangles.Length % 3 != 0 || triangles.Any(t => t >= vertices.Length))
        {
            throw new ArgumentException($"Sprite.OverrideGeometry: {triangles.Length} indices over {vertices.Length} vertices do not make whole triangles of those vertices.", nameof(triangles));
        }

        _vertices = [.. vertices];
        _triangles = [.. triangles];
    }

    /// <summary>The number of outlines that give the sprite's colliders their shape: one, its rectangle, unless others were given.</summary>
    public int GetPhysicsShapeCount() => _physicsShapes?.Length ?? 1;

    /// <summary>Fills <paramref name="points"/> with the outline <paramref name="index"/> in local units around the pivot; returns the count.</summary>
    public int GetPhysicsShape(int index, List<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, GetPhysicsShapeCount());
        points.Clear();
        if (_physicsShapes is null)
        {
            var b = Bounds;
            points.AddRange([new(b.Min.X, b.Min.Y), new(b.Max.X, b.Min.Y), new(b.Max.X, b.Max.Y), new(b.Min.X, b.Max.Y)]);
        }
        else
        {
            points.AddRange(_physicsShapes[index]);
        }

        return points.Count;
    }

    /// <summary>Gives the sprite outlines of its own for colliders (local units around the pivot, at least three points each).</summary>
    public void OverridePhysicsShape(IReadOnlyList<Vector2[]> shapes)
    {
        ArgumentNullException.ThrowIfNull(shapes);
        if (shapes.Count == 0 || shapes.Any(s => s is null || s.Length < 3))
        {
            throw new ArgumentException("Sprite.OverridePhysicsShape: every outline needs at least three points, and there must be one.", nameof(shapes));
        }

        _physicsShapes = [.. shapes.Select(s => s.ToArray())];
    }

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
