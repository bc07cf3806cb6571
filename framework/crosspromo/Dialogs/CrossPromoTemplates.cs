/*
 * Builds the object trees of the cross-promotion's windows, tiles, dots, corner icons and page
 * render, and links their components by reference. Register stores a build function per window, so
 * a window's tree is made when that function is called and not at registration. The window
 * builders give separately built dot and tile templates to their installers, whose factories make
 * the copies. Picture builds each image box, and the boxes of one host share a placeholder sprite.
 * Positions are offsets from the centre of the panel or of the parent object.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Galvor.Bootstrap.CrossPromo;
using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Bootstrap.Dialogs.Views;
using Galvor.Content;
using Galvor.Core;
using Galvor.Core.CrossPromo;
using Galvor.Core.CrossPromo.Data;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Galvor.Bootstrap.Dialogs.CrossPromo;

/// <summary>
/// The cross-promotion's templates, built in code in the dialogs' look: the offer carousel and the
/// apps window (registered under "Dialogs/{name}" with <see cref="Register"/>), their tiles and page
/// dots, the corner icons, and the page render. Pictures are fitted to fixed boxes; until one has
/// loaded its box shows a light placeholder.
/// </summary>
public static class CrossPromoTemplates
{
    /// <summary>
    /// References derives its addresses from these names, while Register lists the windows one by
    /// one; a name added here needs its own Register line, or its reference points to an address
    /// that was not registered here.
    /// </summary>
    public static readonly string[] DialogNames = [nameof(CrossPromoOfferDialog), nameof(CrossPromoAppsDialog)];

    /// <summary>
    /// Shared by the mask, both page pictures, the strip's travel and the swipe area, which
    /// therefore stay aligned when it changes.
    /// </summary>
    public static readonly Vector2 PageSize = new(13.6f, 6.8f);
    public static readonly Vector2 PreviewSize = new(4.6f, 2.6f);
    public static readonly Vector2 IconSize = new(1.6f, 1.6f);

    private static readonly Color s_placeholder = new(0.9f, 0.9f, 0.92f, 1f);
    /// <summary>
    /// The table holds its hosts weakly, so a cached placeholder does not keep its engine host
    /// alive and goes when the host does.
    /// </summary>
    private static readonly ConditionalWeakTable<EngineHost, Sprite> s_placeholders = new();

    /// <summary>
    /// Both build functions capture the host, so the windows are built for this host whenever the
    /// catalogue asks. The same catalogue is returned, for chaining.
    /// </summary>
    public static TemplateCatalogue Register(TemplateCatalogue catalogue, EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        ArgumentNullException.ThrowIfNull(host);
        catalogue.Register(DialogTemplates.Address(nameof(CrossPromoOfferDialog)), () => BuildOfferDialog(host));
        catalogue.Register(DialogTemplates.Address(nameof(CrossPromoAppsDialog)), () => BuildAppsDialog(host));
        return catalogue;
    }

    public static DialogsAssetReference[] References() =>
        [.. DialogNames.Select(name => new DialogsAssetReference(name, DialogTemplates.Address(name)))];

    /// <summary>The carousel: the page strip behind a mask, previous and next arrows, the dots, the app's icon and name, the play and close buttons.</summary>
    public static SceneObject BuildOfferDialog(EngineHost host)
    {
        var skin = DialogSkin.Of(host);
        var root = DialogParts.DialogRoot(host, nameof(CrossPromoOfferDialog));
        var context = root.AddComponent<ObjectContext>();
        var installer = root.AddComponent<CrossPromoOfferInstaller>();
        context.AddInstaller(installer);
        // The margins make a panel of 16 by 10 around the 13.6 by 6.8 page: side room for the
        // arrows, and room below for the dots, the app's name and the play button.
        var size = new Vector2(PageSize.X + 2.4f, PageSize.Y + 3.2f);
        DialogParts.Panel(root, size);

        var pages = host.CreateObject("Pages", root.Transform);
        pages.Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
        var mask = host.CreateObject("PageMask", pages.Transform);
        mask.AddComponent<SpriteMask>().Sprite = skin.Pixel;
        // The scale is the wanted size over the sprite's own size, so the pixel sprite covers one
        // page whatever its dimensions are.
        mask.Transform.LocalScale = new Vector3(PageSize.X / skin.Pixel.Size.X, PageSize.Y / skin.Pixel.Size.Y, 1f);
        // The strip carries both pages and is the part that slides. The mask is its sibling and
        // not its parent, so the opening stays still while the pages move behind it.
        var strip = host.CreateObject("Strip", pages.Transform);
        var current = Picture(strip, "CurrentPage", CrossPromoImageType.Offer, PageSize, masked: true);
        var next = Picture(strip, "NextPage", CrossPromoImageType.Offer, PageSize, masked: true);
        next.Transform.LocalPosition = new Vector3(PageSize.X, 0f, 0f);
        var view = pages.AddComponent<CrossPromoPagesView>();
        view.Placeholder = strip.Transform;
        view.CurrentPage = current;
        view.NextPage = next;
        // The strip moves from 0 to -13.6, one page width to the left. At the far end NextPage,
        // which sits at 13.6 within the strip, lands at 0, just where CurrentPage was at the
        // start.
        view.PlaceholderRange = new RangeFloat(0f, -PageSize.X);

        var swipe = host.CreateObject("SwipeArea", pages.Transform);
        swipe.AddComponent<DialogHitArea>().Size = PageSize;
        var drag = swipe.AddComponent<CrossPromoOfferDragListener>();
        // One listener has two users: the installer binds it for the container, and the dialog
        // subscribes to its events to follow the swipe.
        installer.DragListener = drag;

        var prev = Arrow(root, "Prev", "‹", new Vector3(-(size.X * 0.5f) + 0.65f, 0.7f, 0f));
        var nextButton = Arrow(root, "Next", "›", new Vector3((size.X * 0.5f) - 0.65f, 0.7f, 0f));

        var dots = host.CreateObject("Dots", root.Transform);
        // The page is centred at 0.7 and 6.8 high, so its lower edge is at 0.7 - 3.4 = -2.7. The
        // dots come to -3.4 + 0.35 = -3.05, which is 0.35 below that edge.
        dots.Transform.LocalPosition = new Vector3(0f, -(PageSize.Y * 0.5f) + 0.35f, 0f);
        var dotsCanvas = host.CreateObject("DotsCanvas", dots.Transform);
        var indicator = dots.AddComponent<CrossPromoPagesIndicatorView>();
        indicator.Canvas = dotsCanvas;
        // The factory's dots go under the same object that the indicator has as its canvas, so the
        // two references must stay the same.
        installer.DotsParent = dotsCanvas.Transform;
        installer.DotPrototype = BuildDot(host);

        var info = host.CreateObject("AppInfo", root.Transform);
        // The info block and the play button share one row: with a panel 10 high both get y = -5 +
        // 1.15 = -3.85, at x = -6.6 and 5.4.
        info.Transform.LocalPosition = new Vector3(-(size.X * 0.5f) + 1.4f, -(size.Y * 0.5f) + 1.15f, 0f);
        var infoView = info.AddComponent<CrossAppInfoView>();
        infoView.Icon = Picture(info, "Icon", CrossPromoImageType.Icon, new Vector2(1.3f, 1.3f), masked: false);
        var name = DialogParts.Label(info, "Name", "", 0.55f, DialogSkin.Ink, new Vector2(7f, 1f), TextAlignment.MiddleLeft);
        name.Transform.LocalPosition = new Vector3(4.3f, 0f, 0f);
        // The label is created empty, because the app's name is known only once the carousel runs;
        // the title component on the same object gets the label to write to.
        infoView.AppName = name.SceneObject.AddComponent<CrossPromoAppTitle>();
        infoView.AppName.Text = name;

        var play = DialogParts.Button(root, "Play", new Vector2(4f, DialogParts.ButtonHeight), DialogSkin.ButtonGreen, out var playLabel);
        play.Transform.LocalPosition = new Vector3((size.X * 0.5f) - 2.6f, -(size.Y * 0.5f) + 1.15f, 0f);
        DialogParts.Localize(playLabel, "CrossPromo/Play", "Открыть");

        var close = DialogParts.CloseButton(root, size);
        // The dialog's OnCreated subscribes to the controls set by then and skips those that are
        // null, so these assignments have to be done before it runs.
        var dialog = root.AddComponent<CrossPromoOfferDialog>();
        dialog.CloseButton = close;
        dialog.PlayButton = play;
        dialog.PrevButton = prev;
        dialog.NextButton = nextButton;
        dialog.DragListener = drag;
        return root;
    }

    /// <summary>The apps window: a title, a grid of app tiles and a close button.</summary>
    public static SceneObject BuildAppsDialog(EngineHost host)
    {
        var root = DialogParts.DialogRoot(host, nameof(CrossPromoAppsDialog));
        var context = root.AddComponent<ObjectContext>();
        var installer = root.AddComponent<CrossPromoAppsDialogInstaller>();
        context.AddInstaller(installer);
        var size = new Vector2(16f, 9.6f);
        DialogParts.Panel(root, size);
        var title = DialogParts.Label(root, "Title", "", 0.7f, DialogSkin.Ink, new Vector2(12f, 1f), TextAlignment.MiddleCenter);
        title.Transform.LocalPosition = new Vector3(0f, 3.95f, 0f);
        DialogParts.Localize(title, "CrossPromo/AppsTitle", "Другие наши игры");

        var tiles = root.Host.CreateObject("Tiles", root.Transform);
        // This is the first row's height. With the factory's default three columns and spacing of
        // 4.2 by 3.6, the first tiles stand at x = -4.2, 0 and 4.2, and the second row at 1.6 -
        // 3.6 = -2.
        tiles.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        installer.AppTileParent = tiles.Transform;
        installer.AppTileProto = BuildAppTile(host);

        var close = DialogParts.CloseButton(root, size);
        root.AddComponent<CrossPromoAppsDialog>().CloseButton = close;
        return root;
    }

    /// <summary>
    /// One tile: the app's preview with its name under it. It is a template of its own, outside the
    /// window's, so the window's container never injects it before it has its payload.
    /// </summary>
    public static CrossPromoAppTile BuildAppTile(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var tileObject = host.CreateTemplate("AppTile");
        // The tap area is 4.8 by 3.6 against a preview of 4.6 by 2.6, so taps around the picture
        // count too.
        tileObject.AddComponent<DialogHitArea>().Size = PreviewSize + new Vector2(0.2f, 1f);
        var button = tileObject.AddComponent<DialogUIButton>();
        var image = Picture(tileObject, "Preview", CrossPromoImageType.Preview, PreviewSize, masked: false);
        image.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
        var label = DialogParts.Label(tileObject, "Name", "", 0.42f, DialogSkin.Ink, new Vector2(PreviewSize.X, 1.0f), TextAlignment.MiddleCenter);
        // This comes to 0.25 - 1.3 - 0.6 = -1.65, so the name's centre is 0.6 below the preview's
        // lower edge at -1.05.
        label.Transform.LocalPosition = new Vector3(0f, 0.25f - (PreviewSize.Y * 0.5f) - 0.6f, 0f);
        var title = label.SceneObject.AddComponent<CrossPromoAppTitle>();
        title.Text = label;
        var tile = tileObject.AddComponent<CrossPromoAppTile>();
        // The template names no app: each copy passes the id from its own payload to the image and
        // the title when it starts.
        tile.Image = image;
        tile.Title = title;
        tile.Button = button;
        return tile;
    }

    /// <summary>One page dot: a dim dot with a bright one over it that shows when its page is current.</summary>
    public static CrossPromoPageDot BuildDot(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var skin = DialogSkin.Of(host);
        var dotObject = host.CreateTemplate("PageDot");
        DialogParts.SpriteChild(dotObject, "Dim", skin.Dot, new Vector2(0.28f, 0.28f), DialogSkin.Muted, DialogParts.WidgetOrder, sliced: false);
        var bright = host.CreateObject("Bright", dotObject.Transform);
        // Only the bright dot fades. The dim one stays outside this fade root, so a page that is
        // not current keeps a visible dot.
        var animator = DialogParts.FadeRoot(bright, 0.2f, 0.6f);
        // One sorting step higher and slightly larger, 0.32 against 0.28, so that it covers the
        // dim dot completely.
        DialogParts.SpriteChild(bright, "Dot", skin.Dot, new Vector2(0.32f, 0.32f), DialogSkin.ButtonDefault, DialogParts.WidgetOrder + 1, sliced: false);
        var dot = dotObject.AddComponent<CrossPromoPageDot>();
        dot.Animator = animator;
        return dot;
    }

    /// <summary>The corner icon for one corner: it fades in and out, swings on the attention trigger, and taps anywhere on it.</summary>
    public static CrossPromoButton BuildIcon(EngineHost host, IconLocation location)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = host.CreateTemplate("CrossPromoIcon" + location);
        var animator = DialogParts.FadeRoot(root, 0.3f, 0.5f);
        // The fade, the attention shake and the swap shake each have an object of their own,
        // nested in that order. They can overlap without driving the same object, and the frame
        // and the picture, being innermost, follow all of them.
        var content = host.CreateObject("Content", root.Transform);
        DialogAnimations.Attach(content, DialogAnimations.Shake("CrossPromoIconPing", 0.5f, 0.12f));
        var ping = content.AddComponent<TriggerAnimator>();
        var swap = host.CreateObject("Swap", content.Transform);
        DialogAnimations.Attach(swap, DialogAnimations.Shake("CrossPromoIconNext", 0.3f, 0.06f));
        var next = swap.AddComponent<TriggerAnimator>();
        var frame = DialogParts.SpriteChild(swap, "Frame", DialogSkin.Of(host).Rounded, IconSize + new Vector2(0.2f, 0.2f), Color.White, DialogParts.WidgetOrder, sliced: true);
        // The hit area sits on the frame, so it moves with the shakes. It is 1.9 wide against the
        // frame's 1.8, which lets taps just past the edge count.
        frame.AddComponent<DialogHitArea>().Size = IconSize + new Vector2(0.3f, 0.3f);
        var button = frame.AddComponent<DialogUIButton>();
        var icon = Picture(swap, "Icon", CrossPromoImageType.Icon, IconSize, masked: false);
        var result = root.AddComponent<CrossPromoButton>();
        // CrossPromoButtonFactory compares this value with the settings to choose a template, so
        // each template needs its own corner.
        result.Location = location;
        result.Button = button;
        result.BoolAnimator = animator;
        result.PingTrigger = ping;
        result.NextTrigger = next;
        result.Icon = icon;
        return result;
    }

    /// <summary>One icon per corner.</summary>
    public static CrossPromoButton[] BuildIcons(EngineHost host) =>
        [.. new[] { IconLocation.LeftTop, IconLocation.LeftBottom, IconLocation.RightTop, IconLocation.RightBottom }.Select(corner => BuildIcon(host, corner))];

    /// <summary>The page render: a camera that draws into the capture texture, with the blur after each frame.</summary>
    public static CrossPromoPageRenderBase BuildPageRender(EngineHost host, string? blurShader = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = host.CreateTemplate("CrossPromoPageRender");
        root.AddComponent<Camera>().Depth = -50f;
        var capture = root.AddComponent<CrossPromoCaptureBackground>();
        capture.BlurShader = blurShader;
        var render = root.AddComponent<CrossPromoPageRenderSrp>();
        // The camera, the capture component and the render share one object, and the render
        // reaches the capture only through this reference.
        render.CaptureBackground = capture;
        return render;
    }

    private static DialogUIButton Arrow(SceneObject root, string name, string glyph, Vector3 position)
    {
        var arrow = DialogParts.Button(root, name, new Vector2(ButtonSide, ButtonSide), DialogSkin.ButtonDefault, out var label);
        arrow.Transform.LocalPosition = position;
        // The glyph is written straight to the label that the button brings along; it is a symbol
        // and not a text to translate, so it is not localized as the play label is.
        label.Text = glyph;
        label.FontSize = 0.9f;
        return arrow;
    }

    /// <summary>
    /// Half of it is 0.625, and the arrows are centred 0.65 inside the panel's edges, so they stay
    /// just within the panel.
    /// </summary>
    private const float ButtonSide = 1.25f;

    /// <summary>
    /// Builds a picture box of fixed size that belongs to no app yet: the sprite renderer, a
    /// loading mark, an error mark and the CrossPromoImage that holds references to all three. The
    /// app id arrives later through SetApp, as in CrossPromoAppTile.OnStart.
    /// </summary>
    private static CrossPromoImage Picture(SceneObject parent, string name, CrossPromoImageType type, Vector2 size, bool masked)
    {
        var host = parent.Host;
        var child = host.CreateObject(name, parent.Transform);
        var renderer = child.AddComponent<SpriteRenderer>();
        // In sliced mode the drawn area follows Size and not the sprite's own dimensions, so the
        // tiny placeholder fills the whole box.
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = size;
        renderer.SortingOrder = DialogParts.WidgetOrder + 2;
        if (masked)
        {
            // Used for the carousel's pages, which slide past the mask's edges; the tile and icon
            // pictures have no mask around them.
            renderer.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        }

        child.AddComponent<DialogGraphic>().Color = Color.White;
        var placeholder = PlaceholderSprite(host);
        renderer.Sprite = placeholder;

        var loading = host.CreateObject("Loading", child.Transform);
        var loadingAnimator = DialogParts.FadeRoot(loading, 0.2f, 1f);
        // The mark takes 0.4 of the box's height, capped at 1: a 1.6 high icon gives 0.64, while a
        // 2.6 high preview would give 1.04 and gets 1.
        var dots = DialogParts.Label(loading, "Dots", "…", Math.Min(1f, size.Y * 0.4f), DialogSkin.Muted, size, TextAlignment.MiddleCenter);
        // The picture is raised 2 above the widget order, so its marks are raised 2 above the
        // label order to keep the same distance from it.
        dots.SortingOrder = DialogParts.LabelOrder + 2;
        var error = host.CreateObject("Error", child.Transform);
        var errorAnimator = DialogParts.FadeRoot(error, 0.2f, 1f);
        var mark = DialogParts.Label(error, "Mark", "!", Math.Min(1f, size.Y * 0.4f), DialogSkin.ButtonRed, size, TextAlignment.MiddleCenter);
        mark.SortingOrder = DialogParts.LabelOrder + 2;

        var image = child.AddComponent<CrossPromoImage>();
        image.ImageType = type;
        image.Image = renderer;
        image.PlaceholderSprite = placeholder;
        // Each call creates its own material, so a change to one box's material does not reach the
        // other boxes built here.
        image.Material = new Material(Shaders.SpritesDefault) { Name = "CrossPromoPicture" };
        image.LoadingAnimator = loadingAnimator;
        image.ErrorAnimator = errorAnimator;
        return image;
    }

    /// <summary>
    /// The first call for a host creates the sprite, a 4 by 4 texture in one flat colour, and later
    /// calls return that same sprite. It is shared by that host's picture boxes, so changing it for
    /// one box changes them all.
    /// </summary>
    private static Sprite PlaceholderSprite(EngineHost host)
    {
        return s_placeholders.GetValue(host, static _ =>
        {
            var texture = new Texture2D(4, 4) { Name = "CrossPromoPlaceholder" };
            texture.Fill(s_placeholder.ToColor32());
            texture.Apply();
            return Sprite.Create(texture);
        });
    }
}
