using System.Numerics;
using EduTumbli.GameCore.Content;
using EduTumbli.GameCore.Shell;
using Galvor.Bootstrap.Dialogs.Views;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Text;

namespace EduTumbli.MetaGame.Settings;

/// <summary>
/// The parts the parents' pages are built of, on the 1920 × 1080 reference screen: a dimmed popup
/// with its panel and close cross, translated labels, round switches with an on and an off face.
/// Labels carry a term of the interface table, so they read in Russian and in English.
/// </summary>
public static class ParentsViews
{
    public const int Order = 410;
    public const string Ui = "Pictures/ui/";

    public static readonly Color Ink = new(0.17f, 0.17f, 0.23f, 1f);
    public static readonly Color Plum = new(0.33f, 0.16f, 0.36f, 1f);

    /// <summary>A popup template: its rectangle over the screen, the dimming, the "Look" child with a square panel, and its show and hide.</summary>
    public static SceneObject Popup(EngineHost host, string name, float panel, out Transform look)
    {
        var template = host.CreateTemplate(name);
        var rect = template.AddComponent<LayoutRect>();
        rect.AlignMin = Vector2.Zero;
        rect.AlignMax = Vector2.One;
        ShellViews.Solid(host, "Dim", template.Transform, new Color(0.1f, 0.1f, 0.18f, 0.55f), Order);
        var lookObject = host.CreateObject(ShellViews.LookPath, template.Transform);
        ShellViews.Picture(host, "Panel", lookObject.Transform, Ui + "dialog_panel", panel, Order + 1);
        look = lookObject.Transform;
        ShellViews.Visibility(template, name);
        return template;
    }

    /// <summary>The close cross at the panel's top right corner; it closes the popup it sits in.</summary>
    public static LayoutRectPointerEvents CloseButton(EngineHost host, SceneObject template, float panel)
    {
        var close = ShellViews.Button(host, "Close", template.Transform, 120f, new Vector2(0.5f), new Vector2((panel / 2f) - 50f, (panel / 2f) - 50f), Ui + "button_close", Order + 6);
        return close;
    }

    /// <summary>A translated label centred at a point of the panel (reference pixels from its middle).</summary>
    public static TextRenderer Label(EngineHost host, string name, Transform parent, Vector2 at, string term, string text, float pixels, float width = 0f, Color? color = null)
    {
        var label = host.CreateObject(name, parent);
        label.Transform.LocalPosition = new Vector3(at / 100f, 0f);
        var renderer = label.AddComponent<TextRenderer>();
        renderer.Text = text;
        renderer.FontSize = pixels / 100f;
        renderer.Color = color ?? Ink;
        renderer.Alignment = TextAlignment.MiddleCenter;
        renderer.SortingOrder = Order + 4;
        if (width > 0f)
        {
            renderer.RectSize = new Vector2(width / 100f, pixels * 3f / 100f);
            renderer.WordWrap = true;
        }

        if (term.Length > 0)
        {
            var translated = label.AddComponent<DialogText>();
            translated.Term = term;
            translated.DefaultText = text;
        }

        return renderer;
    }

    /// <summary>A text in the game's reading typeface (letters shown to the parent as the child hears them).</summary>
    public static TextRenderer Reading(EngineHost host, string name, Transform parent, Vector2 at, string text, float pixels)
    {
        var renderer = Label(host, name, parent, at, "", "", pixels, 0f, Plum);
        renderer.RichText = true;
        renderer.Text = $"<font=\"{GameFonts.ReadingFont}\">{text}</font>";
        return renderer;
    }

    /// <summary>A round switch: a tap area whose "Look" child shows the on or the off picture.</summary>
    public static LayoutToggle Toggle(EngineHost host, string name, Transform parent, Vector2 at, float pixels, string onPicture, string offPicture)
    {
        var rect = ShellViews.Rect(host, name, parent, new Vector2(pixels), new Vector2(0.5f), at);
        rect.SceneObject.AddComponent<Control>();
        var toggle = rect.SceneObject.AddComponent<LayoutToggle>();
        var look = host.CreateObject(ShellViews.LookPath, rect.Transform);
        var faces = rect.SceneObject.AddComponent<ToggleFaces>();
        faces.On = Face(host, "On", look.Transform, onPicture, pixels);
        faces.Off = Face(host, "Off", look.Transform, offPicture, pixels);
        toggle.Animator = faces;
        return toggle;
    }

    private static Control Face(EngineHost host, string name, Transform parent, string picture, float pixels)
    {
        var face = host.CreateObject(name, parent);
        var control = face.AddComponent<Control>();
        ShellViews.Picture(host, "Picture", face.Transform, picture, pixels, Order + 3);
        return control;
    }
}
