using System.Numerics;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.GameCore.Shell;

/// <summary>
/// The building blocks of the frame's views, made the way a scene builder sets them up: layout
/// rectangles in reference pixels of the 1920 × 1080 screen, pictures of the content, solid panels
/// and round buttons whose look sits on a child ("Look") so that showing and pressing scale apart.
/// </summary>
public static class ShellViews
{
    public const string LookPath = "Look";

    /// <summary>The size in pixels at which the pictures of the interface are drawn (their view box).</summary>
    public const float PictureSize = 256f;

    /// <summary>A rectangle of a fixed size anchored at a point of its parent (0..1 on both axes) and moved from it.</summary>
    public static LayoutRect Rect(EngineHost host, string name, Transform parent, Vector2 size, Vector2 anchor, Vector2 offset)
    {
        var rect = host.CreateObject(name, parent).AddComponent<LayoutRect>();
        rect.Size = size;
        rect.AlignMin = anchor;
        rect.AlignMax = anchor;
        rect.AlignPosition = new Vector3(offset, 0f);
        return rect;
    }

    /// <summary>A rectangle over the whole of its parent.</summary>
    public static LayoutRect Stretch(EngineHost host, string name, Transform parent)
    {
        var rect = host.CreateObject(name, parent).AddComponent<LayoutRect>();
        rect.AlignMin = Vector2.Zero;
        rect.AlignMax = Vector2.One;
        return rect;
    }

    /// <summary>
    /// A rectangle over the whole of its parent that takes every press there and does nothing with it:
    /// the back of a screen or overlay that stands over others, so that a tap beside its own buttons
    /// reaches nothing under it, and a drag begun there scrolls nothing under it. The layout's hit test
    /// takes the first of two nodes that sort alike: made after the parent's buttons, it leaves their
    /// taps to them.
    /// </summary>
    public static LayoutRectPointerEvents TapCatcher(EngineHost host, Transform parent, string name = "TapCatcher") =>
        Stretch(host, name, parent).SceneObject.AddComponent<LayoutRectPointerEvents>();

    /// <summary>A picture of the content centred on its parent, drawn <paramref name="pixels"/> wide (its view box is <see cref="PictureSize"/>).</summary>
    public static SpriteRenderer Picture(EngineHost host, string name, Transform parent, string address, float pixels, int order, float viewBox = PictureSize)
    {
        var picture = host.CreateObject(name, parent);
        picture.Transform.LocalScale = new Vector3(pixels / viewBox, pixels / viewBox, 1f);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = order;
        picture.AddComponent<ContentSprite>().Address = address;
        return renderer;
    }

    /// <summary>
    /// A solid colour stretched over its parent rectangle. Its opacity is the blend of a control of
    /// its own, because the controls tree writes the blend into the renderer's alpha.
    /// </summary>
    public static SpriteRenderer Solid(EngineHost host, string name, Transform parent, Color color, int order)
    {
        var panel = host.CreateObject(name, parent);
        panel.AddComponent<Control>().Blend = color.A;
        var renderer = panel.AddComponent<SpriteRenderer>();
        renderer.Sprite = White();
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Color = new Color(color.R, color.G, color.B, 1f);
        renderer.SortingOrder = order;
        panel.AddComponent<LayoutFillRectSprite>();
        return renderer;
    }

    /// <summary>
    /// A round button: a tap area with its control, and below it the "Look" child holding the
    /// picture, which the show and hide animations scale.
    /// </summary>
    public static LayoutRectPointerEvents Button(EngineHost host, string name, Transform parent, float pixels, Vector2 anchor, Vector2 offset, string address, int order)
    {
        var rect = Rect(host, name, parent, new Vector2(pixels), anchor, offset);
        rect.SceneObject.AddComponent<Control>();
        var events = rect.SceneObject.AddComponent<LayoutRectPointerEvents>();
        var look = host.CreateObject(LookPath, rect.Transform);
        Picture(host, "Picture", look.Transform, address, pixels, order);
        return events;
    }

    /// <summary>Gives the object a control and a bool animator that fades it and pops its "Look" child in and out.</summary>
    public static BoolAnimator Visibility(SceneObject target, string name, float seconds = 0.3f, float fromScale = 0.6f, bool unscaled = true, string? scalePath = LookPath) =>
        Visibility<BoolAnimator>(target, name, seconds, fromScale, unscaled, scalePath);

    /// <inheritdoc cref="Visibility(SceneObject, string, float, float, bool, string?)"/>
    public static T Visibility<T>(SceneObject target, string name, float seconds, float fromScale, bool unscaled, string? scalePath)
        where T : BoolAnimator, new()
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!target.TryGetComponent<Control>(out _))
        {
            target.AddComponent<Control>();
        }

        ShellAnimations.Attach(target, ShellAnimations.Visibility(name, seconds, scalePath, fromScale), unscaled);
        return target.AddComponent<T>();
    }

    /// <summary>
    /// A flat veil of <paramref name="color"/>, <paramref name="size"/> world units wide and high, centred on
    /// its parent: a plain sprite of its own, so that it is never drawn again finer however large it is shown.
    /// </summary>
    public static SpriteRenderer Veil(EngineHost host, string name, Transform parent, Color color, float size, int order)
    {
        ArgumentNullException.ThrowIfNull(host);
        var veil = host.CreateObject(name, parent);
        var sprite = White();
        veil.Transform.LocalScale = new Vector3(size / sprite.Bounds.Size.X, size / sprite.Bounds.Size.Y, 1f);
        var renderer = veil.AddComponent<SpriteRenderer>();
        (renderer.Sprite, renderer.Color, renderer.SortingOrder) = (sprite, color, order);
        return renderer;
    }

    private static Sprite White()
    {
        var texture = new Texture2D(4, 4);
        texture.Fill(new Color32(255, 255, 255, 255));
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f), 100f, new Vector4(1f, 1f, 1f, 1f));
    }
}
