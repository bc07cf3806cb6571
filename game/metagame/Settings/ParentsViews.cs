using System.Numerics;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Galvor.Bootstrap.Dialogs.Views;
using Galvor.Controls.Layout;
using Galvor.Controls;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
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

    /// <summary>The panel picture's frame and rounded corners, in its own pixels.</summary>
    public const float PanelBorder = 64f;

    public static readonly Color Ink = GamePalette.Ink;
    public static readonly Color Plum = new(0.33f, 0.16f, 0.36f, 1f);

    /// <summary>
    /// A popup template: its rectangle over the screen, the dimming, the panel (its picture drawn as
    /// nine slices, so its frame keeps its width at any size), the "Look" child that holds the
    /// labels, and a fade for showing and hiding.
    /// </summary>
    public static SceneObject Popup(EngineHost host, string name, Vector2 panel, out Transform look)
    {
        var template = host.CreateTemplate(name);
        var rect = template.AddComponent<LayoutRect>();
        rect.AlignMin = Vector2.Zero;
        rect.AlignMax = Vector2.One;
        template.AddComponent<SortingGroup>();
        template.AddComponent<PopupLayer>();
        ShellViews.Solid(host, "Dim", template.Transform, new Color(0.1f, 0.1f, 0.18f, 0.55f), Order);
        var panelRect = ShellViews.Rect(host, "Panel", template.Transform, panel, new Vector2(0.5f), Vector2.Zero);
        var picture = ShellViews.Picture(host, "Picture", panelRect.Transform, Ui + "dialog_panel", ShellViews.PictureSize, Order + 1);
        picture.SceneObject.GetComponent<ContentSprite>()!.SliceBorder = new Vector4(PanelBorder);
        picture.SceneObject.AddComponent<LayoutFillRectSprite>();
        look = host.CreateObject(ShellViews.LookPath, template.Transform).Transform;
        ShellViews.Visibility(template, name, 0.25f, 1f, unscaled: true, scalePath: null);
        return template;
    }

    /// <summary>
    /// Ends a popup template: the dimmed screen takes every tap the popup's own buttons do not, so
    /// nothing of the menu below can be touched through it. It is the last child, since the buttons
    /// before it win the hits they share with it.
    /// </summary>
    public static void Blocker(EngineHost host, SceneObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        ShellViews.Stretch(host, "Blocker", template.Transform).SceneObject.AddComponent<LayoutRectPointerEvents>().Animation = LayoutRectPointerEventsAnimations.None;
    }

    /// <summary>The close cross at the panel's top right corner.</summary>
    public static LayoutRectPointerEvents CloseButton(EngineHost host, SceneObject template, Vector2 panel)
    {
        ArgumentNullException.ThrowIfNull(template);
        return ShellViews.Button(host, "Close", template.Transform, 120f, new Vector2(0.5f), (panel / 2f) - new Vector2(40f), Ui + "button_close", Order + 6);
    }

    /// <summary>A picture button of the parents' page, centred at a point of its parent (reference pixels), above the panel and its labels.</summary>
    public static LayoutRectPointerEvents Button(EngineHost host, string name, Transform parent, float pixels, Vector2 at, string picture) =>
        ShellViews.Button(host, name, parent, pixels, new Vector2(0.5f), at, Ui + picture, Order + 3);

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
