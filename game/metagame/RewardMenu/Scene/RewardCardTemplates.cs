/*
 * Builds the prototypes of the three reward cards and the progress bar that the play card uses.
 * Each card method starts with Card, which makes the root and its look, adds its view to the root,
 * and lets Common fill in what the cards share; after that it adds its own badges and texts.
 * Badge, Text, Title and Counter place their parts in pixels from the middle of the look and
 * convert them to world units. Nothing is kept between calls, so each call creates a new template.
 */
using System.Numerics;
using EduTumbli.GameCore.RoundProgress;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Galvor.Bootstrap.Dialogs.Views;
using Galvor.Controls.Layout;
using Galvor.Controls;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// The cards of the typed tab pages on the 1920 × 1080 reference screen: a tile holding the
/// item's picture, with the title below it; a play's card has its progress bar and lock until it
/// is whole and then the play button; a book's card has its badges in the tile's corners.
/// </summary>
public static class RewardCardTemplates
{
    public static readonly Vector2 Size = new(420f, 520f);

    public const string TilePicture = "Pictures/ui/game_tile";
    public const string PlayPicture = "Pictures/ui/button_play";
    public const string CounterPicture = "Pictures/ui/reward_counter";
    public const string NewPicture = "Pictures/ui/reward_new";

    /// <summary>
    /// World units per reference pixel, so the 420 × 520 card measures 4.2 × 5.2 units.
    /// </summary>
    private const float Unit = 0.01f;
    private const float Tile = 400f;
    /// <summary>
    /// The layers of a card count up from here: tile 120, preview 121, bar track 122, bar fill 123,
    /// bar count 124, badges 125, texts 126. A new part needs an order that fits between these.
    /// </summary>
    private const int Order = 120;
    private const float TrackWidth = 720f;
    private const float TrackHeight = 110f;

    private static readonly Color Ink = GamePalette.Ink;

    public static TheatreRewardView Theatre(EngineHost host)
    {
        var (root, look) = Card(host, nameof(TheatreRewardView));
        var view = root.AddComponent<TheatreRewardView>();
        Common(host, view, root, look, 290f);
        view.Title = Title(host, look);
        view.PlayButtonControl = Badge(host, "Play", look, PlayPicture, 170f, new Vector2(0f, 60f));
        // The bar hangs on the root because it is aligned to a parent rectangle, and the look has
        // none. It is therefore outside the look and does not follow the look's scale.
        var bar = ProgressBar(host, "Progress", root.Transform, 320f, new Vector2(0f, 78f), Order + 2);
        // ProgressBar puts this control on the bar's own object, which lets the view switch the
        // whole bar through it.
        view.ProgressControl = bar.GetComponent<Control>();
        view.RewardProgress = bar;
        view.LockControl = Badge(host, "Lock", look, RewardMenuSceneBuilder.LockPicture, 120f, new Vector2(150f, 215f));
        return view;
    }

    /// <summary>
    /// This card has no title and no lock, and its preview is larger, 330 pixels against 290 on the
    /// other two.
    /// </summary>
    public static StickerBookRewardView StickerBook(EngineHost host)
    {
        var (root, look) = Card(host, nameof(StickerBookRewardView));
        var view = root.AddComponent<StickerBookRewardView>();
        Common(host, view, root, look, 330f);
        (view.UnseenControl, view.UnseenText) = Counter(host, look);
        view.TutorialTarget = look;
        return view;
    }

    public static AudioBookRewardView AudioBook(EngineHost host)
    {
        var (root, look) = Card(host, nameof(AudioBookRewardView));
        var view = root.AddComponent<AudioBookRewardView>();
        Common(host, view, root, look, 290f);
        view.Title = Title(host, look);
        view.ProgressText = Text(host, "Chapters", look, new Vector2(0f, -178f), 34f, Ink);
        // The lock and the unseen counter stand on the same spot, so showing both would draw one
        // over the other.
        view.LockControl = Badge(host, "Lock", look, RewardMenuSceneBuilder.LockPicture, 120f, new Vector2(150f, 215f));
        (view.UnseenControl, view.UnseenText) = Counter(host, look);
        var isNew = Badge(host, "New", look, NewPicture, 210f, new Vector2(-115f, 225f));
        // The label is a child of the badge and so goes with it when the badge is hidden or moved.
        var label = Text(host, "Label", isNew.Transform, new Vector2(0f, -2f), 26f, Color.White);
        var term = label.SceneObject.AddComponent<DialogText>();
        (term.Term, term.DefaultText) = (RewardCardTerms.New, "Новинка");
        view.IsNewControl = isNew;
        return view;
    }

    /// <summary>
    /// The round progress's track and fill, <paramref name="width"/> wide at the track's own
    /// proportions, with the count over it, anchored at the bottom middle of its parent rectangle.
    /// </summary>
    public static RewardProgressView ProgressBar(EngineHost host, string name, Transform parent, float width, Vector2 offset, int order)
    {
        // The height follows from the width by the track's 720 : 110 shape: 320 wide gives about
        // 48.9 high, an inset of about 7.1 and a count of about 26.9 pixels. Changing the width
        // alone keeps the proportions.
        var height = width * TrackHeight / TrackWidth;
        var rect = ShellViews.Rect(host, name, parent, new Vector2(width, height), new Vector2(0.5f, 0f), offset);
        rect.SceneObject.AddComponent<Control>();
        ShellViews.Picture(host, "Track", rect.Transform, RoundProgressBuilder.TrackPicture, width, order, viewBox: TrackWidth);
        var inset = height * 16f / TrackHeight;
        var area = ShellViews.Stretch(host, "FillArea", rect.Transform);
        (area.AlignMinOffset, area.AlignMaxOffset) = (new Vector2(inset), new Vector2(inset));
        // The view gets this rectangle as its progress; it lies inside the inset area, so a fill
        // stretched over its parent still leaves the track's rim visible.
        var fill = ShellViews.Stretch(host, "Fill", area.Transform);
        var picture = ShellViews.Picture(host, "Picture", fill.Transform, RoundProgressBuilder.FillPicture, 128f, order + 1, viewBox: 128f);
        // The 36 wide ends keep their shape and only the middle stretches, so the fill can change
        // width without distorting its ends. ShellViews.Picture must have added the ContentSprite,
        // or this line throws.
        picture.SceneObject.GetComponent<ContentSprite>()!.SliceBorder = new Vector4(36f, 0f, 36f, 0f);
        picture.SceneObject.AddComponent<LayoutFillRectSprite>();
        var text = Text(host, "Count", rect.Transform, Vector2.Zero, height * 0.55f, Color.White, order + 2);
        text.OutlineColor = Ink;
        text.OutlineWidth = 0.25f;
        var bar = rect.SceneObject.AddComponent<RewardProgressView>();
        bar.ProgressRect = fill;
        bar.ProgressText = text;
        return bar;
    }

    /// <summary>The card's tap area over its whole cell, and its look (which the show pops) in the middle of the cell.</summary>
    private static (SceneObject Root, Transform Look) Card(EngineHost host, string name)
    {
        var root = host.CreateTemplate(name);
        var rect = root.AddComponent<LayoutRect>();
        rect.Size = Size;
        // The pivot is the top left corner, so the middle of the cell lies at (2.1, -2.6) units
        // from the root, which is where the look goes.
        rect.Pivot = new Vector2(0f, 1f);
        root.AddComponent<LayoutRectPointerEvents>();
        var look = host.CreateObject(ShellViews.LookPath, root.Transform);
        look.Transform.LocalPosition = new Vector3(Size.X * 0.5f * Unit, -Size.Y * 0.5f * Unit, 0f);
        ShellViews.Visibility(root, name, 0.3f, 0.6f);
        return (root, look.Transform);
    }

    /// <summary>
    /// Needs a root made by Card, since it looks the animator and the pointer events up there
    /// instead of adding them.
    /// </summary>
    private static void Common<TArgs>(EngineHost host, RewardCardView<TArgs> view, SceneObject root, Transform look, float preview)
    {
        // Tile and preview share this node, so a pulse moves them together and leaves title and
        // badges still. Raised by 50 pixels, the 400 pixel tile spans -150 to 250, leaving the
        // lower part of the card for text.
        var pulse = host.CreateObject("Pulse", look);
        pulse.Transform.LocalPosition = new Vector3(0f, 50f * Unit, 0f);
        ShellViews.Picture(host, "Tile", pulse.Transform, TilePicture, Tile, Order);
        var picture = host.CreateObject("Preview", pulse.Transform);
        // No sprite is set here; the renderer only reserves the layer, and the fit bounds whatever
        // picture is shown to the preview size.
        picture.AddComponent<SpriteRenderer>().SortingOrder = Order + 1;
        var fit = picture.AddComponent<SpriteAutoFit>();
        fit.Size = new Vector2(preview * Unit);
        view.Pulse = pulse.Transform;
        view.Preview = fit;
        view.Animator = root.GetComponent<Animator>();
        // The whole cell acts as the play button, not just the play badge.
        view.PlayButtons = [root.GetComponent<LayoutRectPointerEvents>()!];
    }

    private static TextRenderer Title(EngineHost host, Transform look)
    {
        var title = Text(host, "Title", look, new Vector2(0f, -238f), 34f, Ink);
        // Wrapping needs a width, so the title gets the card's full 4.2 units and a height of 0.9,
        // and turns on the wrapping that Text turns off.
        title.RectSize = new Vector2(Size.X * Unit, 90f * Unit);
        title.WordWrap = true;
        return title;
    }

    private static (Control Control, TextRenderer Text) Counter(EngineHost host, Transform look)
    {
        // The number is parented to the badge, so hiding the control hides both.
        var counter = Badge(host, "Unseen", look, CounterPicture, 120f, new Vector2(150f, 215f));
        return (counter, Text(host, "Count", counter.Transform, Vector2.Zero, 44f, Color.White));
    }

    /// <summary>A picture in its own control, so the card can show and hide it.</summary>
    private static Control Badge(EngineHost host, string name, Transform look, string picture, float pixels, Vector2 at)
    {
        var badge = host.CreateObject(name, look);
        badge.Transform.LocalPosition = new Vector3(at * Unit, 0f);
        var control = badge.AddComponent<Control>();
        ShellViews.Picture(host, "Picture", badge.Transform, picture, pixels, Order + 5);
        return control;
    }

    /// <summary>
    /// The default order puts a text one layer above the badges; the progress bar passes its own.
    /// </summary>
    private static TextRenderer Text(EngineHost host, string name, Transform parent, Vector2 at, float pixels, Color color, int order = Order + 6)
    {
        var label = host.CreateObject(name, parent);
        label.Transform.LocalPosition = new Vector3(at * Unit, 0f);
        var text = label.AddComponent<TextRenderer>();
        text.FontSize = pixels * Unit;
        text.Color = color;
        text.Alignment = TextAlignment.MiddleCenter;
        text.WordWrap = false;
        text.SortingOrder = order;
        return text;
    }
}
