using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's transform, tinted by <see cref="Color"/>. In sliced and tiled modes the
/// sprite fills <see cref="Size"/> (world units at scale 1) with its border kept at its own size. Flips
/// mirror the picture about the pivot.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The drawn size in world units for sliced and tiled modes; simple mode draws the sprite's own size.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>
    /// Has a worker get back, ahead of their first draw, the pixels of the pictures drawn under
    /// <paramref name="root"/> (inactive objects too) that keep only their way back to them (see
    /// <see cref="Texture2D.PrepareAhead"/>); for a part about to show, a little before it does.
    /// </summary>
    public static void PreparePicturesAhead(Component root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var renderers = new List<SpriteRenderer>();
        root.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            renderer.Sprite?.Texture.PrepareAhead();
        }
    }

    /// <summary>The drawn rectangle in local units around the pivot (before flips); empty without a sprite.</summary>
    public Rect LocalRect
    {
        get
        {
            if (Sprite is not { } sprite || !sprite)
            {
                return default;
            }

            var r = SpriteGeometry.LocalRect(sprite, DrawMode, Size);
            return Rect.MinMax(
                FlipX ? -r.XMax : r.XMin,
                FlipY ? -r.YMax : r.YMin,
                FlipX ? -r.XMin : r.XMax,
                FlipY ? -r.YMin : r.YMax);
        }
    }

    public override Bounds Bounds => WorldBounds.Of(LocalRect, Transform.LocalToWorldMatrix);

    /// <summary>
    /// Wholly transparent under the plain sprite shader, which blends by the tint's alpha: drawn,
    /// it would leave every pixel as it was (a veil faded out, waiting for its next fade-in, is a
    /// full-screen draw a frame for the software renderer). Other shaders and property blocks may
    /// use the alpha otherwise, so they are drawn.
    /// </summary>
    private bool IsClear => Color.A <= 0f && !HasPropertyBlock && ReferenceEquals(SharedMaterial.Shader, Shaders.Default);

    protected internal override void Render(RenderContext context)
    {
        if (Sprite is not { } sprite || !sprite || IsClear)
        {
            return;
        }

        var world = Transform.LocalToWorldMatrix;
        var flip = new Vector2(FlipX ? -1f : 1f, FlipY ? -1f : 1f);
        context.MaskInteraction = MaskInteraction;
        var quads = context.SpriteQuads;
        quads.Clear();
        SpriteGeometry.Build(sprite, DrawMode, Size, quads);
        foreach (var quad in quads)
        {
            var local = quad.Local;
            var bl = new Vector2(local.XMin, local.YMin) * flip;
            var br = new Vector2(local.XMax, local.YMin) * flip;
            var tr = new Vector2(local.XMax, local.YMax) * flip;
            var tl = new Vector2(local.XMin, local.YMax) * flip;
            var uv = quad.Uv;

            // A mirrored quad keeps its uvs on the mirrored corners, so the picture turns with it.
            var corners = new Quad(
                Vector3.Transform(new Vector3(bl, 0f), world),
                Vector3.Transform(new Vector3(br, 0f), world),
                Vector3.Transform(new Vector3(tr, 0f), world),
                Vector3.Transform(new Vector3(tl, 0f), world));
            context.DrawQuad(sprite.Texture, corners, uv, Color);
        }
    }
}
