using System.Numerics;
using EduTumbli.GameCore.Shell;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.Rewards;

/// <summary>
/// The parts both reward screens are made of: a screen-wide template, a dimming veil with holes
/// that keep the tiles of the menu behind bright, and rounded holes that follow those tiles.
/// </summary>
public static class RewardViews
{
    public const float Unit = 0.01f;

    /// <summary>Above the menu's bar and curtains, below nothing.</summary>
    public const int ScreenOrder = 600;

    public static readonly Color Veil = new(0.12f, 0.08f, 0.22f, 0.62f);

    public static SceneObject Template(EngineHost host, string name)
    {
        ArgumentNullException.ThrowIfNull(host);
        var template = host.CreateTemplate(name);
        var rect = template.AddComponent<LayoutRect>();
        rect.AlignMin = Vector2.Zero;
        rect.AlignMax = Vector2.One;
        template.AddComponent<Control>();
        return template;
    }

    /// <summary>The veil over the whole screen, drawn only outside the holes.</summary>
    public static SpriteRenderer Dim(EngineHost host, Transform parent, float alpha)
    {
        var dim = ShellViews.Solid(host, "Dim", parent, Veil with { A = alpha }, ScreenOrder);
        dim.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        return dim;
    }

    /// <summary>A rounded hole of the given size in pixels, to be moved onto what it keeps bright.</summary>
    public static SpriteMask Hole(EngineHost host, string name, Transform parent, float pixels)
    {
        var hole = host.CreateObject(name, parent);
        var mask = hole.AddComponent<SpriteMask>();
        mask.Sprite = RoundedSquare(pixels);
        return mask;
    }

    public static SpriteRenderer Picture(EngineHost host, string name, Transform parent, string address, float pixels, int order, Vector2 position = default)
    {
        var picture = ShellViews.Picture(host, name, parent, address, pixels, order);
        picture.Transform.LocalPosition = new Vector3(position * Unit, 0f);
        return picture;
    }

    private static Sprite RoundedSquare(float pixels)
    {
        const int size = 64;
        const float radius = 14f;
        var texture = new Texture2D(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = Math.Max(Math.Max(radius - x, x - (size - 1 - radius)), 0f);
                var dy = Math.Max(Math.Max(radius - y, y - (size - 1 - radius)), 0f);
                var inside = (dx * dx) + (dy * dy) <= radius * radius;
                texture.SetPixel32(x, y, inside ? new Color32(255, 255, 255, 255) : new Color32(255, 255, 255, 0));
            }
        }

        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, size, size), new Vector2(0.5f, 0.5f), size / (pixels * Unit));
    }
}
