/*
 * Assembles the all-rewards page as one template and returns its RewardAllScreen with the
 * references filled in. Build creates the drag area, the path, the entry factory, the window ends,
 * the buttons and the indicator in turn, and hands them to the screen component at the end. Path,
 * Band and Indicator each build one subtree and return the component the screen or the path needs.
 * Positions on plain objects are in world units, while layout rectangles and button sizes are in
 * reference pixels.
 */
using System.Numerics;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// The template of the all-rewards page: the drag area, the wavy path with its progress mark and
/// text, the entries' factory with one template per place type, the two scroll buttons and the
/// scroll indicator. The path and its entries hang off one point a little below the middle, the
/// wave kept low enough for the tabs above; the window is the reference screen's width.
/// </summary>
public static class RewardAllScreenTemplate
{
    public const string NextPicture = "Pictures/ui/button_next";
    public const string FlagPicture = "Pictures/ui/star";
    /// <summary>
    /// Half of the 1920 pixel reference width at 100 pixels to a unit: 1920 / 100 / 2 = 9.6.
    /// </summary>
    public const float HalfWindow = 9.6f;
    /// <summary>
    /// The path takes this order and the three after it, 110 to 113: background band, foreground
    /// band, flag, text. That keeps it under the entries, whose sorting groups use 130.
    /// </summary>
    private const int PathOrder = 110;
    private const int EntryOrder = 130;
    private const float ArrowButton = 140f;

    private static readonly Color PathBack = new(1f, 0.99f, 0.95f, 1f);
    private static readonly Color PathFront = new(1f, 0.69f, 0.13f, 1f);
    private static readonly Color Ink = GamePalette.Ink;

    public static RewardAllScreen Build(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var template = host.CreateTemplate(nameof(RewardAllScreen));
        var rect = template.AddComponent<LayoutRect>();
        rect.AlignMin = Vector2.Zero;
        rect.AlignMax = Vector2.One;

        var drag = ShellViews.Stretch(host, "DragArea", template.Transform);
        // The scroll component sits on the same object as the drag events of the stretched area.
        drag.SceneObject.AddComponent<LayoutRectDragEvents>();
        var scroll = drag.SceneObject.AddComponent<RewardAllScreenScroll>();

        var origin = host.CreateObject("PathOrigin", template.Transform);
        origin.Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
        var path = Path(host, origin.Transform, out var progressText);
        var places = host.CreateObject("Places", template.Transform);
        // The entries have their own root beside the path's, so the two must keep the same
        // position or the entries would leave the wave.
        places.Transform.LocalPosition = origin.Transform.LocalPosition;
        var factory = places.AddComponent<RewardEntryViewFactory>();
        // All prototypes are registered before the screen receives the factory.
        RewardEntryTemplates.AddAll(host, factory);
        // The window's ends are children of Places, so their local X is measured from the same
        // point as the entries; moving Places moves the window with it.
        var min = host.CreateObject("Min", places.Transform);
        min.Transform.LocalPosition = new Vector3(-HalfWindow, 0f, 0f);
        var max = host.CreateObject("Max", places.Transform);
        max.Transform.LocalPosition = new Vector3(HalfWindow, 0f, 0f);

        var back = ShellViews.Button(host, "ScrollBack", template.Transform, ArrowButton, new Vector2(0f, 0f), new Vector2(330f, 110f), NextPicture, RewardMenuSceneBuilder.BarOrder);
        // Both buttons use the same picture. The back one is mirrored on its first child, not on
        // the button itself, so this relies on the picture being child zero.
        back.Transform.GetChild(0).LocalScale = new Vector3(-1f, 1f, 1f);
        var front = ShellViews.Button(host, "ScrollFront", template.Transform, ArrowButton, new Vector2(1f, 0f), new Vector2(-330f, 110f), NextPicture, RewardMenuSceneBuilder.BarOrder);

        ShellViews.Visibility(template, nameof(RewardAllScreen), 0.3f, 1f, unscaled: true, scalePath: null);
        var screen = template.AddComponent<RewardAllScreen>();
        screen.Background = RewardBackground.Linear;
        screen.Scroll = scroll;
        screen.MenuPath = path;
        screen.ProgressText = progressText;
        screen.ViewFactory = factory;
        screen.Min = min.Transform;
        screen.Max = max.Transform;
        screen.ScrollBack = back;
        screen.ScrollFront = front;
        screen.ScrollIndicator = Indicator(host, template.Transform);
        return screen;
    }

    /// <summary>
    /// The text renderer goes out separately because the screen holds it, while the path only gets
    /// the anchor that the text hangs from.
    /// </summary>
    private static MenuPath Path(EngineHost host, Transform parent, out TextRenderer progressText)
    {
        var pathObject = host.CreateObject("Path", parent);
        var path = pathObject.AddComponent<MenuPath>();
        path.BackgroundColor = PathBack;
        path.ForegroundColor = PathFront;
        path.Amplitude = 1.4f;
        path.BackgroundWidth = 0.45f;
        path.ForegroundWidth = 0.22f;
        path.Detail = 400;
        // Reaches 2.4 units past the window on either side (12 against 9.6), so the ends of the
        // drawn band stay out of sight.
        path.VisibleRange = new Galvor.Core.RangeFloat(-12f, 12f);
        path.Background = Band(host, pathObject.Transform, "Background", PathOrder);
        path.Foreground = Band(host, pathObject.Transform, "Foreground", PathOrder + 1);
        var flag = host.CreateObject("ProgressIndicator", pathObject.Transform);
        ShellViews.Picture(host, "Picture", flag.Transform, FlagPicture, 90f, PathOrder + 2);
        path.ProgressIndicator = flag.Transform;
        var textAnchor = host.CreateObject("ProgressText", pathObject.Transform);
        path.ProgressTextPosition = textAnchor.Transform;
        var label = host.CreateObject("Label", textAnchor.Transform);
        // The offset is on a child of the anchor, so the text stays 2.5 units above wherever the
        // anchor is put.
        label.Transform.LocalPosition = new Vector3(0f, 2.5f, 0f);
        progressText = label.AddComponent<TextRenderer>();
        progressText.FontSize = 0.45f;
        progressText.Color = Ink;
        progressText.Alignment = TextAlignment.MiddleCenter;
        progressText.WordWrap = false;
        progressText.SortingOrder = PathOrder + 3;
        return path;
    }

    /// <summary>
    /// Returns an empty mesh filter for the path to fill; no mesh is set here.
    /// </summary>
    private static MeshFilter Band(EngineHost host, Transform parent, string name, int order)
    {
        var band = host.CreateObject(name, parent);
        var filter = band.AddComponent<MeshFilter>();
        var renderer = band.AddComponent<MeshRenderer>();
        // Each band gets a material of its own, and the shader takes its colour from the mesh's
        // vertices, not from the material.
        renderer.Material = new Material(Shaders.SpritesVertexColor) { Name = "RewardPath" + name };
        renderer.SortingOrder = order;
        return filter;
    }

    private static ScrollIndicator Indicator(EngineHost host, Transform parent)
    {
        var track = ShellViews.Rect(host, "ScrollIndicator", parent, new Vector2(900f, 18f), new Vector2(0.5f, 0f), new Vector2(0f, 60f));
        ShellViews.Solid(host, "Track", track.Transform, new Color(1f, 1f, 1f, 0.5f), RewardMenuSceneBuilder.BarOrder);
        var bar = host.CreateObject("Bar", track.Transform).AddComponent<LayoutRect>();
        // Pinned to the track's left edge and stretched over its height. With the pivot on the
        // left as well, the bar's X position is the distance of its left end from the track's
        // start, which is what ScrollIndicator.SetValue writes.
        bar.AlignMin = new Vector2(0f, 0f);
        bar.AlignMax = new Vector2(0f, 1f);
        bar.Pivot = new Vector2(0f, 0.5f);
        // The width holds only until SetRange: a scroll range as long as the screen gives 900 / 2
        // = 450. The zero height adds nothing to the stretched one.
        bar.Size = new Vector2(100f, 0f);
        ShellViews.Solid(host, "Fill", bar.Transform, new Color(1f, 0.69f, 0.13f, 1f), RewardMenuSceneBuilder.BarOrder + 1);
        var indicator = track.SceneObject.AddComponent<ScrollIndicator>();
        indicator.BackgroundRect = track;
        indicator.Bar = bar;
        return indicator;
    }
}
