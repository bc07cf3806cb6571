using System.Numerics;
using EduTumbli.GameCore.Content;
using EduTumbli.Shared;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace EduTumbli.GameCore.DebugMenu;

/// <summary>
/// The pieces the developer screens are built of, in reference pixels of a 1920 × 1080 screen:
/// layout rectangles, nine-slice backgrounds from the interface pictures, pictures and labels.
/// </summary>
public static class DebugMenuParts
{
    public const string Panel = "Pictures/ui/dialog_panel";
    public const string Badge = "Pictures/ui/debug_badge";
    public const string Button = "Pictures/ui/debug_button";
    public const string Row = "Pictures/ui/debug_row";
    public const string ToggleOn = "Pictures/ui/debug_toggle_on";
    public const string ToggleOff = "Pictures/ui/debug_toggle_off";
    public const string Close = "Pictures/ui/button_close";
    public const string Confirm = "Pictures/ui/button_ok";

    public static readonly Color Ink = GamePalette.Ink;

    /// <summary>A rectangle anchored at <paramref name="anchor"/> of its parent, offset by <paramref name="offset"/>.</summary>
    public static LayoutRect Rect(SceneObject target, Vector2 size, Vector2 anchor, Vector2 offset = default)
    {
        var rect = target.AddComponent<LayoutRect>();
        rect.Size = size;
        rect.AlignMin = anchor;
        rect.AlignMax = anchor;
        rect.AlignPosition = new Vector3(offset, 0f);
        return rect;
    }

    /// <summary>A picture stretched over its parent rectangle, its corners kept at <paramref name="corner"/> reference pixels.</summary>
    public static SpriteRenderer Sliced(EngineHost host, Transform parent, string picture, float corner, int order = 0)
    {
        var target = host.CreateObject("Background", parent);
        var renderer = target.AddComponent<SpriteRenderer>();
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.SortingOrder = order;
        target.AddComponent<LayoutFillRectSprite>();
        var sprite = target.AddComponent<PictureSprite>();
        sprite.Address = picture;
        sprite.Border = new Vector4(64f);
        sprite.PixelsPerUnit = 100f * 64f / corner;
        return renderer;
    }

    /// <summary>A 256-unit picture drawn <paramref name="side"/> reference pixels wide.</summary>
    public static SpriteRenderer Picture(EngineHost host, Transform parent, string name, string picture, float side, Vector2 offset = default, int order = 1)
    {
        var target = host.CreateObject(name, parent);
        target.Transform.LocalPosition = new Vector3(offset / 100f, 0f);
        target.Transform.LocalScale = new Vector3(side / 256f, side / 256f, 1f);
        var renderer = target.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = order;
        target.AddComponent<PictureSprite>().Address = picture;
        return renderer;
    }

    public static TextRenderer Label(EngineHost host, Transform parent, string text, float size, Color color, Vector2 offset = default, float width = 0f, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var target = host.CreateObject("Label", parent);
        target.Transform.LocalPosition = new Vector3(offset / 100f, 0f);
        var label = target.AddComponent<TextRenderer>();
        label.Text = text;
        label.FontSize = size / 100f;
        label.Color = color;
        label.Alignment = alignment;
        label.SortingOrder = 2;
        // A width given keeps long lines inside the row: they wrap, and what does not fit is not drawn.
        if (width > 0f)
        {
            label.RectSize = new Vector2(width / 100f, size / 100f * 2.6f);
            label.Overflow = TextOverflowMode.Truncate;
        }
        else
        {
            label.WordWrap = false;
        }

        if (color != Ink)
        {
            label.OutlineColor = Ink;
            label.OutlineWidth = 0.25f;
        }

        return label;
    }
}
