/*
 * Moves and sizes a sprite to cover the parent's visible rectangle, whichever pivots the two use.
 * InitLayout caches the renderer and transform, and BuildLayout looks them up itself when they are
 * missing. The editor update runs the same build.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Controls.Layout;

/// <summary>Stretches a sliced or tiled sprite over the parent's visible rectangle; a simple sprite is left alone.</summary>
public sealed class LayoutFillRectSprite : Behaviour, ILayoutPoint, IEditorLayoutPoint
{
    private SpriteRenderer? _spriteRenderer;
    private Transform? _transform;

    public void InitLayout(ILayoutRect parent)
    {
        _spriteRenderer = GetComponent<SpriteRenderer>();
        _transform = Transform;
    }

    public void BuildLayout(ILayoutRect parent, BuildLayoutArgs args)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var renderer = _spriteRenderer ??= GetComponent<SpriteRenderer>();
        if (renderer?.Sprite is not { } sprite || renderer.DrawMode == SpriteDrawMode.Simple)
        {
            return;
        }

        var p = parent.GetVisibleRectInfo();
        var transform = _transform ??= Transform;

        // The engine keeps sprite pivots normalized already.
        var q = sprite.Pivot;
        // Shifts from the parent's pivot to the sprite's: pivots 0.5 and 0 move it back half the
        // width.
        transform.Position = p.Position + p.AxisX * (p.Size.X * (q.X - p.Pivot.X)) + p.AxisY * (p.Size.Y * (q.Y - p.Pivot.Y));
        // Cancels the scale set below: a width of 10 at scale 0.5 gives size 20, drawn 10 wide.
        renderer.Size = p.Size / args.ItemsScale;
        transform.LocalScale = new Vector3(args.ItemsScale);
    }

    public void EditorUpdate(ILayoutRect parent, BuildLayoutArgs args) => BuildLayout(parent, args);
}
