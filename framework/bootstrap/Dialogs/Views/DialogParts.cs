using System.Numerics;
using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Galvor.Bootstrap.Dialogs.Views;

/// <summary>
/// The parts every dialog template is built from (the bootstrap dialogs, the sign-in and the
/// cross-promotion ones), so that they share one look: sizes in world units of the dialogs camera,
/// buttons at least 1.25 units tall, labels that fade with their dialog. Fixed labels carry a
/// translation term and the text shown without one.
/// </summary>
public static class DialogParts
{
    public const int PanelOrder = 0;
    public const int WidgetOrder = 10;
    public const int LabelOrder = 20;
    public const float ButtonHeight = 1.25f;
    public const float CloseSize = 1.2f;
    public const float FadeSeconds = 0.25f;

    /// <summary>A template root that fades and grows in, with the <see cref="DialogAnimator"/> every dialog needs.</summary>
    public static SceneObject DialogRoot(EngineHost host, string name)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = host.CreateTemplate(name);
        var animator = FadeRoot(root, FadeSeconds, 0.85f);
        root.AddComponent<DialogAnimator>().Animator = animator;
        return root;
    }

    /// <summary>A bool animator whose show and hide fade the object (and everything under it).</summary>
    public static BoolAnimator FadeRoot(SceneObject root, float seconds, float fromScale)
    {
        ArgumentNullException.ThrowIfNull(root);
        DialogAnimations.Attach(root, DialogAnimations.Fade(root.Name + "Fade", seconds, fromScale));
        root.GetComponent<DialogMotion>()!.Alpha = 0f;
        return root.AddComponent<BoolAnimator>();
    }

    /// <summary>The rounded panel; it takes the taps on it, so they never reach the dimming layer as a dismissal.</summary>
    public static SceneObject Panel(SceneObject parent, Vector2 size, Color? color = null)
    {
        var panel = SpriteChild(parent, "Panel", DialogSkin.Of(parent.Host).Panel, size, color ?? Color.White, PanelOrder, sliced: true);
        panel.AddComponent<DialogHitArea>().Size = size;
        return panel;
    }

    public static DialogUIButton CloseButton(SceneObject parent, Vector2 panelSize)
    {
        var close = Button(parent, "Close", new Vector2(CloseSize, CloseSize), DialogSkin.ButtonRed, out var label);
        close.Transform.LocalPosition = new Vector3((panelSize.X * 0.5f) - 0.45f, (panelSize.Y * 0.5f) - 0.45f, 0f);
        label.Text = "×";
        label.FontSize = 1.0f;
        return close;
    }

    /// <summary>A rounded button with a label; its hit area is a little larger than the drawing, as fingers land near edges.</summary>
    public static DialogUIButton Button(SceneObject parent, string name, Vector2 size, Color color, out TextRenderer label, Color? labelColor = null)
    {
        var skin = DialogSkin.Of(parent.Host);
        var holder = SpriteChild(parent, name, skin.Rounded, size, color, WidgetOrder, sliced: true);
        holder.AddComponent<DialogHitArea>().Size = size + new Vector2(0.15f, 0.15f);
        label = Label(holder, "Label", "", 0.5f, labelColor ?? Color.White, size - new Vector2(0.3f, 0.1f), TextAlignment.MiddleCenter);
        return holder.AddComponent<DialogUIButton>();
    }

    public static TextRenderer Label(SceneObject parent, string name, string text, float fontSize, Color color, Vector2 box, TextAlignment alignment)
    {
        var child = parent.Host.CreateObject(name, parent.Transform);
        var renderer = child.AddComponent<TextRenderer>();
        renderer.Text = text;
        renderer.FontSize = fontSize;
        renderer.RectSize = box;
        renderer.Alignment = alignment;
        renderer.WordWrap = true;
        renderer.SortingOrder = LabelOrder;
        child.AddComponent<DialogGraphic>().Color = color;
        return renderer;
    }

    /// <summary>A text field with a placeholder: one line, or a box that wraps from its top left when multi-line.</summary>
    public static DialogInputField InputField(SceneObject parent, string name, Vector2 size, Vector3 position, string placeholderTerm, string placeholderText, bool multiline = false)
    {
        var skin = DialogSkin.Of(parent.Host);
        var frame = SpriteChild(parent, name, skin.Rounded, size, new Color(0.8f, 0.78f, 0.74f, 1f), WidgetOrder, sliced: true);
        frame.Transform.LocalPosition = position;
        frame.AddComponent<DialogHitArea>().Size = size;
        SpriteChild(frame, "Fill", skin.Rounded, size - new Vector2(0.12f, 0.12f), DialogSkin.FieldFill, WidgetOrder + 1, sliced: true);
        var alignment = multiline ? TextAlignment.TopLeft : TextAlignment.MiddleLeft;
        var textBox = size - new Vector2(0.6f, multiline ? 0.5f : 0.2f);
        var text = Label(frame, "Text", "", 0.5f, DialogSkin.Ink, textBox, alignment);
        text.WordWrap = multiline;
        var placeholder = Label(frame, "Placeholder", "", 0.5f, DialogSkin.Muted, textBox, alignment);
        placeholder.WordWrap = multiline;
        Localize(placeholder, placeholderTerm, placeholderText);
        var field = frame.AddComponent<DialogInputField>();
        field.Multiline = multiline;
        field.Setup(text, placeholder, frame.GetComponent<DialogGraphic>()!);
        return field;
    }

    public static void Localize(TextRenderer label, string term, string defaultText)
    {
        ArgumentNullException.ThrowIfNull(label);
        var text = label.SceneObject.AddComponent<DialogText>();
        text.Term = term;
        text.DefaultText = defaultText;
    }

    public static SceneObject SpriteChild(SceneObject parent, string name, Sprite sprite, Vector2 size, Color color, int order, bool sliced)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var child = parent.Host.CreateObject(name, parent.Transform);
        var renderer = child.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        if (sliced)
        {
            renderer.DrawMode = SpriteDrawMode.Sliced;
            renderer.Size = size;
        }
        else
        {
            child.Transform.LocalScale = new Vector3(size.X / sprite.Size.X, size.Y / sprite.Size.Y, 1f);
        }

        child.AddComponent<DialogGraphic>().Color = color;
        return child;
    }
}
