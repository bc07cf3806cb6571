using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Controls.Layout;

/// <summary>Stretches a sprite mask over the parent's visible rectangle, less a padding of sprite pixels on each side. A mask without a sprite fails its build.</summary>
public sealed class LayoutFillRectMask : Behaviour, ILayoutPoint, IEditorLayoutPoint
{
    private Vector2 _padding = new(32f, 32f);
    private SpriteMask? _spriteMask;
    private Transform? _transform;

    public Vector2 Padding
    {
        get => _padding;
        set => _padding = value;
    }

    public void InitLayout(ILayoutRect parent)
    {
        _spriteMask = GetComponent<SpriteMask>();
        _transform = Transform;
    }

    public void BuildLayout(ILayoutRect parent, BuildLayoutArgs args)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var mask = _spriteMask ??= GetComponent<SpriteMask>();
        var sprite = mask?.Sprite ?? throw new InvalidOperationException($"{Name}: the sprite mask has no sprite.");
        var p = parent.GetVisibleRectInfo();
        var transform = _transform ??= Transform;
        var q = sprite.Pivot;
        transform.Position = p.Position + p.AxisX * (p.Size.X * (q.X - p.Pivot.X)) + p.AxisY * (p.Size.Y * (q.Y - p.Pivot.Y));
        var ppu = sprite.PixelsPerUnit;
        var width = sprite.Rect.Width;
        var height = sprite.Rect.Height;

        // The padding is in sprite pixels at the items scale, so that it shrinks with the screen the
        // way the mask's picture does; the mask itself covers the visible rectangle whatever the scale.
        transform.LocalScale = new Vector3(
            (p.Size.X * ppu - 2f * _padding.X * args.ItemsScale) / width,
            (p.Size.Y * ppu - 2f * _padding.Y * args.ItemsScale) / height,
            args.ItemsScale);
    }

    public void EditorUpdate(ILayoutRect parent, BuildLayoutArgs args) => BuildLayout(parent, args);
}
