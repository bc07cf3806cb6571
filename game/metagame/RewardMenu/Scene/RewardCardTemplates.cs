using System.Numerics;
using EduTumbli.GameCore.Shell;
using Galvor.Bootstrap.Dialogs.Views;
using Galvor.Controls;
using Galvor.Controls.Layout;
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

    private const float Unit = 0.01f;
    private const float Tile = 400f;
    private const int Order = 120;

    private static readonly Color Ink = new(0.17f, 0.17f, 0.23f, 1f);
    private static readonly Color Track = new(1f, 0.99f, 0.95f, 1f);
    private static readonly Color Fill = new(1f, 0.69f, 0.13f, 1f);

    public static TheatreRewardView Theatre(EngineHost host)
    {
        var (root, look) = Card(host, nameof(TheatreRewardView));
        var view = root.AddComponent<TheatreRewardView>();
        Common(host, view, root, look, 290f);
        view.Title = Title(host, look);
        view.PlayButtonControl = Badge(host, "Play", look, PlayPicture, 170f, new Vector2(0f, 60f));
        var bar = ProgressBar(host, "Progress", root.Transform, new Vector2(300f, 40f), new Vector2(0f, 88f), Fill, Order + 2);
        view.ProgressControl = bar.GetComponent<Control>();
        view.RewardProgress = bar;
        view.LockControl = Badge(host, "Lock", look, RewardMenuSceneBuilder.LockPicture, 120f, new Vector2(150f, 215f));
        return view;
    }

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
        view.LockControl = Badge(host, "Lock", look, RewardMenuSceneBuilder.LockPicture, 120f, new Vector2(150f, 215f));
        (view.UnseenControl, view.UnseenText) = Counter(host, look);
        var isNew = Badge(host, "New", look, NewPicture, 210f, new Vector2(-115f, 225f));
        var label = Text(host, "Label", isNew.Transform, new Vector2(0f, -2f), 26f, Color.White);
        var term = label.SceneObject.AddComponent<DialogText>();
        (term.Term, term.DefaultText) = (RewardCardTerms.New, "Новинка");
        view.IsNewControl = isNew;
        return view;
    }

    /// <summary>A bar filled as far as the progress, with its count, anchored at the bottom middle of its parent rectangle.</summary>
    public static RewardProgressView ProgressBar(EngineHost host, string name, Transform parent, Vector2 size, Vector2 offset, Color fill, int order)
    {
        var rect = ShellViews.Rect(host, name, parent, size, new Vector2(0.5f, 0f), offset);
        rect.SceneObject.AddComponent<Control>();
        ShellViews.Solid(host, "Track", rect.Transform, Track, order);
        var part = ShellViews.Stretch(host, "Fill", rect.Transform);
        part.Pivot = new Vector2(0f, 0.5f);
        ShellViews.Solid(host, "Colour", part.Transform, fill, order + 1);
        var bar = rect.SceneObject.AddComponent<RewardProgressView>();
        bar.ProgressRect = part;
        bar.ProgressText = Text(host, "Count", rect.Transform, Vector2.Zero, size.Y * 0.75f, Ink, order + 2);
        return bar;
    }

    /// <summary>The card's tap area over its whole cell, and its look (which the show pops) in the middle of the cell.</summary>
    private static (SceneObject Root, Transform Look) Card(EngineHost host, string name)
    {
        var root = host.CreateTemplate(name);
        var rect = root.AddComponent<LayoutRect>();
        rect.Size = Size;
        rect.Pivot = new Vector2(0f, 1f);
        root.AddComponent<LayoutRectPointerEvents>();
        var look = host.CreateObject(ShellViews.LookPath, root.Transform);
        look.Transform.LocalPosition = new Vector3(Size.X * 0.5f * Unit, -Size.Y * 0.5f * Unit, 0f);
        ShellViews.Visibility(root, name, 0.3f, 0.6f);
        return (root, look.Transform);
    }

    private static void Common<TArgs>(EngineHost host, RewardCardView<TArgs> view, SceneObject root, Transform look, float preview)
    {
        var pulse = host.CreateObject("Pulse", look);
        pulse.Transform.LocalPosition = new Vector3(0f, 50f * Unit, 0f);
        ShellViews.Picture(host, "Tile", pulse.Transform, TilePicture, Tile, Order);
        var picture = host.CreateObject("Preview", pulse.Transform);
        picture.AddComponent<SpriteRenderer>().SortingOrder = Order + 1;
        var fit = picture.AddComponent<SpriteAutoFit>();
        fit.Size = new Vector2(preview * Unit);
        view.Pulse = pulse.Transform;
        view.Preview = fit;
        view.Animator = root.GetComponent<Animator>();
        view.PlayButtons = [root.GetComponent<LayoutRectPointerEvents>()!];
    }

    private static TextRenderer Title(EngineHost host, Transform look)
    {
        var title = Text(host, "Title", look, new Vector2(0f, -238f), 34f, Ink);
        title.RectSize = new Vector2(Size.X * Unit, 90f * Unit);
        title.WordWrap = true;
        return title;
    }

    private static (Control Control, TextRenderer Text) Counter(EngineHost host, Transform look)
    {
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
