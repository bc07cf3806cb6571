/*
 * Assembles the sticker book scene in code: it creates the objects, adds their behaviours and
 * hands each one the references it needs. Build is the entry and makes the stage first, because
 * the scroll, the factory, the edge anchors and the menu take its camera. The dragging space comes
 * before the menu, whose toggle becomes the space's drop button. Menu cells are not made along the
 * way; the menu receives a factory that makes one cell a call. The scenario is added last and
 * given the finished pieces, which it fills with the stored stickers when it starts.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Shell;
using EduTumbli.Rewards;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.Stickerbook;

/// <summary>
/// The sticker book scene: the book's page across the screen (it moves sideways where the page is
/// wider than the screen), the space the held sticker travels in above it, and at the right edge the
/// sticker menu with its two page buttons and the toggle button that slides it out and is the drop
/// button while a sticker is held. World units from the screen's middle, 100 reference pixels a unit.
/// </summary>
public static class StickerbookScene
{
    public const string Name = "Stickerbook";
    public const string ArrowPicture = "Pictures/ui/button_next";
    public const string CrossPicture = "Pictures/ui/button_close";
    public const string BlankPicture = "Pictures/ui/button_blank";
    public const string NewPicture = "Pictures/ui/reward_new";
    public const string LockPicture = "Pictures/ui/reward_lock";
    public const string BubblePicture = "Pictures/ui/dialog_panel";
    public const string BookPicture = "Pictures/ui/sticker_book";

    /// <summary>
    /// The menu's background and mask, the panel's resting place, the toggle's place and the slide
    /// distance all derive from this width, so they stay in step when it changes.
    /// </summary>
    public const float PanelWidth = 2.9f;
    /// <summary>
    /// Distance between row centres. It must stay above CellUnits, or neighbouring cells' colliders
    /// overlap; now 1.3 - 1.15 leaves a gap of 0.15.
    /// </summary>
    public const float Pitch = 1.3f;
    public const float CellUnits = 1.15f;
    public const int VisibleRows = 6;
    /// <summary>
    /// Drawing orders from back to front. A cell takes three in a row (210 backing, 211 icon, 212
    /// badge) and a page button two (240 and 241), so keep those gaps free.
    /// </summary>
    public const int BackgroundOrder = -100;
    public const int PanelOrder = 200;
    public const int CellOrder = 210;
    public const int ButtonOrder = 240;
    public const int NoticeOrder = 500;

    public static readonly Color Sky = new(0.99f, 0.95f, 0.86f, 1f);

    public static void Build(Scene scene, StickerbookCatalogue catalogue, StickerbookBackgroundsConfig backgrounds)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var host = scene.Host;
        var stage = MiniGameStage.Build(scene, Sky);

        var scroll = host.CreateObject("BookScroll").AddComponent<BookScroll>();
        scroll.Camera = stage.Camera;
        // The book hangs under the scroll, so moving the scroll's transform carries the page and
        // everything parented to it.
        var book = host.CreateObject("Book", scroll.Transform).AddComponent<Stickerbook>();
        var page = host.CreateObject("Background", book.Transform);
        var pageRenderer = page.AddComponent<SpriteRenderer>();
        pageRenderer.SortingOrder = BackgroundOrder;
        var background = page.AddComponent<StickerBackground>();
        background.SpriteRenderer = pageRenderer;
        // The scenario reads this background's width to set the scroll's PageWidth once the page
        // is ready.
        book.Background = background;

        var factory = host.CreateObject("StickerFactory").AddComponent<StickerFactory>();
        factory.Camera = stage.Camera;
        var space = host.CreateObject("DraggingSpace").AddComponent<StickerDraggingSpace>();
        space.Transform.Position = new Vector3(0f, 0f, -1f);
        (space.StickerFactory, space.LayoutScroll) = (factory, scroll);
        space.DragZoneLeft = Edge(host, "DragZoneLeft", -1, 1f, stage.Camera).Transform;
        space.DragZoneRight = Edge(host, "DragZoneRight", 1, 1f, stage.Camera).Transform;

        var notice = Notice(host);
        var (menu, tutorial) = Menu(host, stage, space);
        GetMore(host);
        // Parented to the book so the end of the drag hand follows the page as it moves sideways.
        // With no Target the tutorial's DragDrop state shows no hand.
        tutorial.Target = Point(host, "TutorialTarget", book.Transform, new Vector3(-2f, 0f, 0f));

        stage.Install(new StickerbookInstaller(catalogue, backgrounds, notice));
        // The scenario's OnInit throws if the book, menu, dragging space or factory is null, so
        // they must be assigned before it runs; it tolerates a missing scroll or tutorial.
        var scenario = stage.AddScenario<StickerbookScenario>();
        (scenario.Stickerbook, scenario.Menu, scenario.DraggingSpace, scenario.StickerFactory, scenario.BookScroll) = (book, menu, space, factory, scroll);
        (scenario.Tutorial, scenario.SceneTutorial) = (tutorial, stage.Rig.Controller);
    }

    /// <summary>
    /// Builds the menu under an anchor at the right screen edge. Only the panel slides, relative to
    /// that anchor; the grid, page buttons and toggle are its children and travel with it.
    /// </summary>
    private static (StickerbookMenu Menu, StickerbookMenuTutorial Tutorial) Menu(EngineHost host, MiniGameStage stage, StickerDraggingSpace space)
    {
        var root = Edge(host, "StickerMenu", 1, 0f, stage.Camera);
        var panel = host.CreateObject("Panel", root.Transform);
        // Half a width left of the edge, so the panel's right side meets the screen's. This x
        // equals XOn below, so the menu starts slid out.
        panel.Transform.LocalPosition = new Vector3(-PanelWidth / 2f, 0f, -2f);
        var menu = panel.AddComponent<StickerbookMenu>();
        var scroller = panel.AddComponent<StickerbookMenuScroller>();
        var tutorial = panel.AddComponent<StickerbookMenuTutorial>();
        (menu.Scroller, menu.ItemsDraggingSpace, menu.Tutorial, scroller.Camera, scroller.Tutorial) = (scroller, space, tutorial, stage.Camera, tutorial);

        var back = host.CreateObject("MenuBackground", panel.Transform);
        back.Transform.LocalScale = new Vector3(PanelWidth, 11f, 1f);
        var backRenderer = back.AddComponent<SpriteRenderer>();
        (backRenderer.Sprite, backRenderer.SortingOrder) = (RewardSprites.White(), PanelOrder);
        // The unit collider is stretched by the object's scale to 2.9 by 11 units.
        back.AddComponent<BoxCollider2D>().Size = Vector2.One;
        back.AddComponent<StickerbookMenuDragZone>().Scroller = scroller;
        menu.BackgroundSprites.Add(backRenderer);

        // Centres the rows on the panel: (3 - 0.5) * 1.3 = 3.25 for the first row, and five
        // pitches lower, -3.25, for the sixth.
        var top = ((VisibleRows / 2f) - 0.5f) * Pitch;
        var grid = host.CreateObject("Grid", panel.Transform);
        grid.Transform.LocalPosition = new Vector3(0f, top, 0f);
        var content = host.CreateObject("Content", grid.Transform);
        scroller.Content = content.Transform;
        scroller.ElementsOffset = Pitch;
        // Two rows more than the mask's height holds: stopped partway through a pitch, the window
        // shows parts of seven rows, so six would leave a gap.
        scroller.Rows = VisibleRows + 2;
        scroller.VisibleTop = 0.3f;
        // Rows at rest lie from 0 down to -5 * 1.3 = -6.5, so the limits 0.3 and -6.8 leave 0.3 to
        // spare at both ends.
        scroller.VisibleBottom = -((VisibleRows - 1) * Pitch) - 0.3f;
        var mask = host.CreateObject("GridMask", panel.Transform);
        // 6 * 1.3 = 7.8 units high, half a pitch past the outer row centres. Cells draw only
        // inside the mask, so a row scrolled partway out is cut off here.
        mask.Transform.LocalScale = new Vector3(PanelWidth, VisibleRows * Pitch, 1f);
        mask.AddComponent<SpriteMask>().Sprite = RewardSprites.White();
        // Made once, outside the factory, so the cells share one disc sprite.
        var disc = RewardSprites.Disc(96);
        menu.Factory = () => Cell(host, content.Transform, disc);

        // The buttons sit at 3.25 + 0.65 + 0.55 = 4.45 and, mirrored, at -4.45. Their colliders
        // reach 0.5, which leaves 0.05 between them and the rows.
        menu.PreviousButtonSprite = PageButton(host, panel.Transform, menu, down: false, new Vector3(0f, top + (Pitch / 2f) + 0.55f, 0f));
        menu.NextButtonSprite = PageButton(host, panel.Transform, menu, down: true, new Vector3(0f, top - ((VisibleRows - 0.5f) * Pitch) - 0.55f, 0f));

        var toggle = host.CreateObject("MenuToggle", panel.Transform);
        toggle.Transform.LocalPosition = new Vector3((-PanelWidth / 2f) - 0.6f, 0f, 0f);
        // This object draws nothing itself, so its collider would lose a tap to the menu's
        // background. Centred 0.6 outside the panel with radius 0.55, it never overlaps that
        // background.
        toggle.AddComponent<CircleCollider2D>().Radius = 0.55f;
        var drop = toggle.AddComponent<DropButton>();
        space.DropButton = drop;
        var icon = host.CreateObject("Icon", toggle.Transform);
        icon.Transform.LocalScale = new Vector3(1.2f * 100f / 256f, 1.2f * 100f / 256f, 1f);
        icon.AddComponent<SpriteRenderer>().SortingOrder = ButtonOrder;
        // Slides the panel between x = -1.45 and 1.5. At 1.5 the panel is 0.05 past the screen
        // edge, while the toggle, 2.05 to its left, sits at -0.55 and stays wholly on screen.
        var hide = toggle.AddComponent<StickerbookMenuHideController>();
        (hide.Panel, hide.ButtonIcon, hide.ArrowSprite, hide.XSprite) = (panel.Transform, icon.AddComponent<RewardPicture>(), ArrowPicture, CrossPicture);
        (hide.XOn, hide.XOff, hide.StickerDraggingSpace, hide.Tutorial) = (-PanelWidth / 2f, (PanelWidth / 2f) + 0.05f, space, tutorial);
        tutorial.TapTarget = toggle.Transform;
        return (menu, tutorial);
    }

    /// <summary>
    /// Makes one empty menu cell: backing disc, icon and "new" badge, each one drawing order above
    /// the last and all limited to the grid mask.
    /// </summary>
    private static StickerbookMenuItem Cell(EngineHost host, Transform parent, Sprite disc)
    {
        var cell = host.CreateObject("Item", parent);
        // The cell starts inactive, and the tutorial's Resolve passes over inactive cells, so an
        // unused one cannot become the hand's start.
        cell.SetActive(false);
        var item = cell.AddComponent<StickerbookMenuItem>();
        var collider = cell.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(CellUnits, CellUnits);
        var backing = cell.AddComponent<SpriteRenderer>();
        (backing.Sprite, backing.SortingOrder, backing.MaskInteraction) = (disc, CellOrder, SpriteMaskInteraction.VisibleInsideMask);
        cell.Transform.LocalScale = Vector3.One;
        var iconObject = host.CreateObject("Icon", cell.Transform);
        // At 100 pixels a unit, a 256-pixel picture comes out 0.95 of the cell, about 1.09 units
        // wide.
        iconObject.Transform.LocalScale = new Vector3(CellUnits * 0.95f * 100f / 256f, CellUnits * 0.95f * 100f / 256f, 1f);
        var iconRenderer = iconObject.AddComponent<SpriteRenderer>();
        (iconRenderer.SortingOrder, iconRenderer.MaskInteraction) = (CellOrder + 1, SpriteMaskInteraction.VisibleInsideMask);
        var badge = host.CreateObject("New", cell.Transform);
        badge.Transform.LocalPosition = new Vector3(0.4f, 0.4f, 0f);
        badge.Transform.LocalScale = new Vector3(0.5f * 100f / 256f, 0.5f * 100f / 256f, 1f);
        var badgeRenderer = badge.AddComponent<SpriteRenderer>();
        (badgeRenderer.SortingOrder, badgeRenderer.MaskInteraction) = (CellOrder + 2, SpriteMaskInteraction.VisibleInsideMask);
        badge.AddComponent<RewardPicture>().Show(NewPicture);
        // Hidden until the cell is known to hold a new sticker; the picture is already set, so
        // activating the object is enough.
        badge.SetActive(false);
        (item.Icon, item.Backing, item.NewIcon, item.Collider) = (iconObject.AddComponent<RewardPicture>(), backing, badge, collider);
        return item;
    }

    /// <summary>
    /// Returns the icon's picture rather than the button, because the caller hands it to the menu
    /// as the previous or next button sprite. Presses go to StickerbookPageButton on the parent of
    /// the collider's object.
    /// </summary>
    private static RewardPicture PageButton(EngineHost host, Transform parent, StickerbookMenu menu, bool down, Vector3 at)
    {
        var button = host.CreateObject(down ? "NextPage" : "PreviousPage", parent);
        button.Transform.LocalPosition = at;
        var pageButton = button.AddComponent<StickerbookPageButton>();
        (pageButton.Menu, pageButton.Down) = (menu, down);

        // The collider sits on the drawn button, so a tap finds it in front of the menu's background (a
        // collider on an object that draws nothing counts as drawn at the back).
        var face = ShellViews.Picture(host, "Button", button.Transform, BlankPicture, 100f, ButtonOrder);
        // Dividing by the face's scale cancels it: at scale 0.4 the local radius is 1.25, which is
        // 0.5 units in the scene.
        face.SceneObject.AddComponent<CircleCollider2D>().Radius = 0.5f / face.Transform.LocalScale.X;
        var icon = host.CreateObject("Icon", button.Transform);
        icon.Transform.LocalScale = new Vector3(0.7f * 100f / 256f, 0.7f * 100f / 256f, 1f);
        icon.AddComponent<SpriteRenderer>().SortingOrder = ButtonOrder + 1;
        return icon.AddComponent<RewardPicture>();
    }

    /// <summary>
    /// Builds the locked-reward notice. The pictures hang under a separate "Look" object, so the
    /// notice can change their appearance without touching its own root.
    /// </summary>
    private static RewardNotice Notice(EngineHost host)
    {
        var root = host.CreateObject("LockedRewardNotice");
        root.Transform.Position = new Vector3(-1.5f, -3.4f, -3f);
        var look = host.CreateObject("Look", root.Transform);
        ShellViews.Picture(host, "Bubble", look.Transform, BubblePicture, 260f, NoticeOrder);
        ShellViews.Picture(host, "Lock", look.Transform, LockPicture, 150f, NoticeOrder + 1);
        var notice = root.AddComponent<RewardNotice>();
        notice.Look = look;
        return notice;
    }

    /// <summary>The note that more stickers come by playing: a bubble with the sticker book in it, hidden until it is shown.</summary>
    private static GetMoreNote GetMore(EngineHost host)
    {
        var root = host.CreateObject("GetMoreNote");
        root.Transform.Position = new Vector3(1.5f, -3.4f, -3f);
        var look = host.CreateObject("Look", root.Transform);
        // Starts at zero width and height to match the Hidden state. Z stays 1 because the clips
        // drive only x and y.
        look.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        ShellViews.Picture(host, "Bubble", look.Transform, BubblePicture, 260f, NoticeOrder);
        ShellViews.Picture(host, "Book", look.Transform, BookPicture, 160f, NoticeOrder + 1);
        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = GetMoreAnimations();
        var note = root.AddComponent<GetMoreNote>();
        note.Animator = animator;
        return note;
    }

    /// <summary>"show" pops the note's look up, holds it a while and lets it go again; a new "show" pops it anew.</summary>
    public static AnimatorController GetMoreAnimations()
    {
        var controller = new AnimatorController("GetMoreNote");
        controller.AddParameter("show", AnimatorControllerParameterType.Trigger);
        var layer = controller.BaseLayer;
        // A looping clip that holds the scale at zero until "show" arrives.
        var hidden = layer.AddState("Hidden", Scale("hidden", 0.1f, true, new Keyframe(0f, 0f), new Keyframe(0.1f, 0f)));
        var showing = layer.AddState("Showing", Scale("showing", 0.3f, false, new Keyframe(0f, 0f), new Keyframe(0.2f, 1.1f), new Keyframe(0.3f, 1f)));
        var shown = layer.AddState("Shown", Scale("shown", 2.4f, false, new Keyframe(0f, 1f), new Keyframe(2.4f, 1f)));
        var hiding = layer.AddState("Hiding", Scale("hiding", 0.2f, false, new Keyframe(0f, 1f), new Keyframe(0.2f, 0f)));
        layer.DefaultState = hidden;
        // Showing is left out, so a pop under way is not restarted from its own state. From Shown
        // or Hiding, "show" leads back to Showing, whose first key is scale 0.
        foreach (var from in new[] { hidden, shown, hiding })
        {
            from.AddTransition(showing).AddCondition(AnimatorConditionMode.If, 0f, "show");
        }

        // Without a trigger each state runs its clip to the end and moves on: 0.3 + 2.4 + 0.2 =
        // 2.9 seconds from pop to hidden.
        showing.AddTransition(shown).WithExitTime(1f);
        shown.AddTransition(hiding).WithExitTime(1f);
        hiding.AddTransition(hidden).WithExitTime(1f);
        return controller;

        static AnimationClip Scale(string name, float length, bool loop, params Keyframe[] keys)
        {
            var clip = new AnimationClip(name) { Length = length, Loop = loop };
            var curve = new AnimationCurve(keys);
            // "Look" is the path of the child that GetMore creates under the animator; renaming
            // either one alone breaks the link. One curve on both axes keeps the note's
            // proportions.
            clip.SetCurve<Transform>("Look", "LocalScale.x", curve);
            clip.SetCurve<Transform>("Look", "LocalScale.y", curve);
            return clip;
        }
    }

    /// <summary>
    /// Makes an object held to a screen side: -1 is left and 1 is right, with the inset in units.
    /// The drag zones use an inset of 1, the menu 0.
    /// </summary>
    private static ScreenEdgeAnchor Edge(EngineHost host, string name, int side, float inset, Camera camera)
    {
        var anchor = host.CreateObject(name).AddComponent<ScreenEdgeAnchor>();
        (anchor.Side, anchor.Inset, anchor.Camera) = (side, inset, camera);
        return anchor;
    }

    /// <summary>
    /// Makes an empty marker whose position is local to the parent, so it moves with it.
    /// </summary>
    private static Transform Point(EngineHost host, string name, Transform parent, Vector3 at)
    {
        var point = host.CreateObject(name, parent);
        point.Transform.LocalPosition = at;
        return point.Transform;
    }
}
