/*
 * Assembles the jigsaw scene in code, taking its positions, sizes and colours from one shared
 * layout record. Build makes the stage, an inactive root for templates and the two chapters, and
 * gives the puzzle chapter its board and panel. The templates, the roots for parts and places, and
 * the settings then travel to the installer as one PuzzleClassicContent, whose factories receive
 * them as arguments. The scenario is added after the install because its Construct takes services
 * bound there, and it is handed the chapters and the background root last.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Effects;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace EduTumbli.EduGames.PuzzleClassic;

/// <summary>
/// The classic puzzle's scene: the gift in the middle for the first chapter; then the board with
/// its frame left of the middle, the panel of two slots on the right (inside the 4:3 width), and, once
/// every part is home, the board in the middle with the word under it. World units from the screen's middle (a unit is 100 reference pixels).
/// </summary>
public static class PuzzleClassicScene
{
    /// <summary>
    /// Serves as the game's id, the scene's catalogue name and the speaker scene given to the
    /// installer, so a change here reaches all three.
    /// </summary>
    public const string Name = "PuzzleClassic";
    /// <summary>
    /// The closing slash matters, as picture names are appended directly: "frame_wood" becomes
    /// "Pictures/games/puzzleclassic/frame_wood".
    /// </summary>
    public const string Pictures = "Pictures/games/puzzleclassic/";
    /// <summary>
    /// Keys the background, the word colours and the gifts. The background factory compares it with
    /// the round's type case-sensitively, so a round of type "gift" gets no background.
    /// </summary>
    public const string GiftTheme = "Gift";

    private static readonly PuzzleClassicLayout Layout = new();

    /// <summary>The frames round the board; made once for the run, so that empty frame names take them in turn from round to round.</summary>
    public static PuzzleFrameConfig Frames() => new([Pictures + "frame_wood", Pictures + "frame_candy"]);

    /// <summary>
    /// Makes a new frame configuration on each call, so the turn of the frames does not carry over;
    /// callers that build several rounds should pass one shared configuration to the other
    /// overload.
    /// </summary>
    public static void Build(Scene scene) => Build(scene, Frames());

    public static void Build(Scene scene, PuzzleFrameConfig frames)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var host = scene.Host;
        var stage = MiniGameStage.Build(scene, Layout.Sky);
        // Turning off this parent hides everything built beneath it, while each template keeps its
        // own active flag as it was set.
        var templates = host.CreateObject("Templates");
        templates.SetActive(false);
        var backgroundRoot = host.CreateObject("BackgroundRoot");

        var giftChapter = host.CreateObject("GiftChapter").AddComponent<ObjectAnimationChapterRunner>();
        giftChapter.Transform.Position = Layout.GiftAt;

        // The board and the panel both hang from this chapter's object, so the scenario shows or
        // hides them together by switching that one object.
        var puzzleChapter = host.CreateObject("PuzzleChapter").AddComponent<PuzzleChapterRunner>();
        var board = Board(host, puzzleChapter.Transform, out var partsRoot, out var placesRoot);
        puzzleChapter.LayoutController = board;
        // The panel is a sibling of the board and not its child, so its slots stay where they are
        // when the board moves to its finished position.
        board.PartsContainer = Panel(host, puzzleChapter.Transform, Layout.SlotRows);

        // The board settings must carry the id that PuzzleChapterRunner looks up, or its Init
        // throws. Two columns by two rows over the 6.6-unit picture give cells of 3.3 units.
        var content = new PuzzleClassicContent(
            PartTemplate(host, templates.Transform), partsRoot, PlaceTemplate(host, templates.Transform), placesRoot,
            [new PuzzleSettings(PuzzleChapterRunner.BoardSettings, (2, 2), Layout.Outline, Layout.Hint)],
            new SceneSettings(Layout.PictureSide, Layout.PictureSide),
            frames,
            [new PuzzleTextColor(GiftTheme, Color.White, Layout.WordColor, Layout.WordLetter)],
            [new PuzzleClassicBackgroundContainer(GiftTheme, Background(host, templates.Transform))],
            [new PuzzleObjectPrefabContainer(GiftTheme, [GiftTemplate(host, templates.Transform, "gift_red"), GiftTemplate(host, templates.Transform, "gift_blue")])]);
        stage.Install(new PuzzleScenarioInstaller(content, new PuzzleClassicSoundsSettings(), Name));
        // The chapters are assigned only after this call, so the scenario can't use them while it
        // is being added; its OnInit throws if either is still missing.
        var scenario = stage.AddScenario<PuzzleScenario>();
        (scenario.ObjectAnimationRunner, scenario.PuzzleRunner, scenario.BackgroundRoot) = (giftChapter, puzzleChapter, backgroundRoot.Transform);
    }

    private static LayoutController Board(EngineHost host, Transform parent, out Transform partsRoot, out Transform placesRoot)
    {
        var root = host.CreateObject("Board", parent);
        root.Transform.Position = Layout.BoardCentre;
        var board = root.AddComponent<LayoutController>();
        board.FinishedX = Layout.FinishedX;
        // The margin is the total added to the side, half of it at each edge: (6.6 + 1.1) * 100
        // gives 770 reference pixels, which leaves 0.55 units around the picture.
        var frame = ShellViews.Picture(host, "Frame", root.Transform, string.Empty, (Layout.PictureSide + Layout.FrameMargin) * 100f, SortingBands.Decor);
        board.Frame = frame;
        var back = host.CreateObject("Back", root.Transform);
        back.AddComponent<MeshFilter>();
        var backRenderer = back.AddComponent<MeshRenderer>();
        backRenderer.SharedMaterial = new Material(Shaders.SpritesDefault) { Color = Layout.BoardBack };
        // One step over the frame, so the frame's picture can't cover the pale ground.
        backRenderer.SortingOrder = SortingBands.Decor + 1;
        board.BackMesh = backRenderer;
        // Places and parts are both children of the board's root, so moving the board carries them
        // along and keeps them aligned.
        placesRoot = host.CreateObject("Places", root.Transform).Transform;
        partsRoot = host.CreateObject("Parts", root.Transform).Transform;

        var final = host.CreateObject("FinalPicture", root.Transform);
        // Only the container is switched off; the picture inside stays active, so switching on the
        // container is enough to show it.
        final.SetActive(false);
        var picture = host.CreateObject("Picture", final.Transform).AddComponent<SpriteRenderer>();
        picture.SortingOrder = SortingBands.Overlay;
        (board.FinalPictureContainer, board.FinalPicture) = (final, picture);

        var word = host.CreateObject("Word", root.Transform);
        // Measured from the board's middle: -3.3 for the lower edge less the 0.95 gap gives -4.25,
        // which is -3.7 from the screen's middle while the board stands at 0.55.
        word.Transform.LocalPosition = new Vector3(0f, (-Layout.PictureSide / 2f) - Layout.WordGap, 0f);
        word.SetActive(false);
        var text = word.AddComponent<TextRenderer>();
        (text.FontSize, text.Alignment, text.WordWrap, text.SortingOrder, text.OutlineWidth) = (Layout.WordSize, TextAlignment.MiddleCenter, false, SortingBands.Overlay + 5, Layout.WordOutline);
        var controller = word.AddComponent<FinalWordController>();
        controller.Text = text;
        board.FinalWordController = controller;
        return board;
    }

    private static Transform Panel(EngineHost host, Transform parent, IReadOnlyList<float> rows)
    {
        var panel = host.CreateObject("Panel", parent);
        panel.Transform.Position = Layout.PanelCentre;
        for (var i = 0; i < rows.Count; i++)
        {
            // Rows are offsets from the panel's middle at 0.3, so 1.75 and -1.75 put the slots at
            // 2.05 and -1.45. That is 3.5 apart, leaving 1.1 between two waiting parts of side 2.4
            // before their tabs.
            host.CreateObject("Slot" + (i + 1), panel.Transform).Transform.LocalPosition = new Vector3(0f, rows[i], 0f);
        }

        return panel.Transform;
    }

    private static SceneObject PartTemplate(EngineHost host, Transform templates)
    {
        var root = host.CreateObject("Part", templates);
        var part = root.AddComponent<DragPart>();
        part.LayoutSize = new Vector2(Layout.PanelPartSide, Layout.PanelPartSide);
        part.SortingGroup = root.AddComponent<SortingGroup>();
        part.Collider = root.AddComponent<BoxCollider2D>();
        var shadows = host.CreateObject("Shadows", root.Transform);
        shadows.Transform.LocalPosition = Layout.ShadowOffset;
        var edges = host.CreateObject("Edges", root.Transform);
        (part.ShadowsRoot, part.EdgeRoot) = (shadows.Transform, edges.Transform);
        // Inside the part's sorting group the layers are shadow 0, paper 1, fill 2 and edge 3.
        // Ordering by layer and not by side keeps one side's shadow from covering another side's
        // picture.
        for (var side = 0; side < JigsawShapes.Sides; side++)
        {
            part.ShadowFilters[side] = Side(host, shadows.Transform, "Shadow" + side, new Material(Shaders.SpritesDefault) { Color = Layout.Shadow }, 0);
            // The parent of the shadows is the part's root, so the paper does not take on the
            // shadow offset.
            part.PaperFilters[side] = Side(host, shadows.Transform.Parent!, "Paper" + side, new Material(Shaders.SpritesDefault) { Color = Layout.Paper }, 1);
            part.MeshFilters[side] = Side(host, root.Transform, "Fill" + side, null, 2);
            part.EdgeFilters[side] = Side(host, edges.Transform, "Edge" + side, new Material(Shaders.SpritesDefault) { Color = GamePalette.Ink }, 3);
        }

        return root;
    }

    private static SceneObject PlaceTemplate(EngineHost host, Transform templates)
    {
        var root = host.CreateObject("Place", templates);
        var place = root.AddComponent<DropPart>();
        place.SortingGroup = root.AddComponent<SortingGroup>();
        root.AddComponent<BoxCollider2D>();
        var outline = host.CreateObject("Outline", root.Transform);
        var hint = host.CreateObject("Hint", root.Transform);
        hint.SetActive(false);
        (place.OutlineRoot, place.HintRoot) = (outline.Transform, hint.Transform);
        place.Particles = Sparkles.Burst(host, root.Transform, Layout.SparkleRadius, Layout.SparkleOrder, Layout.Sparkles);

        // Filled, the place draws over its part: only its sparkles show by then, the outline and the hint are gone.
        place.FilledSortingOrder = DragPart.HeldOrder + 5;
        // The hint has order 0 and the outline order 1, so the outline stays visible over a lit
        // hint.
        for (var side = 0; side < JigsawShapes.Sides; side++)
        {
            // Side returns the filter but has also added a renderer to the same object, so this
            // lookup can't come back null.
            place.OutlineRenderers[side] = Side(host, outline.Transform, "Outline" + side, new Material(Shaders.SpritesDefault), 1).GetComponent<MeshRenderer>()!;
            place.HintRenderers[side] = Side(host, hint.Transform, "Hint" + side, new Material(Shaders.SpritesDefault), 0).GetComponent<MeshRenderer>()!;
        }

        return root;
    }

    private static MeshFilter Side(EngineHost host, Transform parent, string name, Material? material, int order)
    {
        var obj = host.CreateObject(name, parent);
        var filter = obj.AddComponent<MeshFilter>();
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.SortingOrder = order;
        // Null, passed only for a part's fill, leaves the new renderer's material as it is.
        if (material is not null)
        {
            renderer.SharedMaterial = material;
        }

        return filter;
    }

    private static SceneObject Background(EngineHost host, Transform templates)
    {
        var root = host.CreateObject("BackgroundGift", templates);
        ShellViews.Picture(host, "Picture", root.Transform, Pictures + "background_gift", 1920f, SortingBands.Backdrop, 1920f);
        return root;
    }

    private static GiftObjectAnimation GiftTemplate(EngineHost host, Transform templates, string picture)
    {
        var root = host.CreateObject("Gift_" + picture, templates);
        // The tap area sits on the root while the box and lid hang from Look, so moving or scaling
        // Look leaves the area unchanged.
        root.AddComponent<BoxCollider2D>().Size = Layout.GiftTapArea;
        var gift = root.AddComponent<GiftObjectAnimation>();
        gift.Id = GiftTheme;
        var look = host.CreateObject("Look", root.Transform);
        ShellViews.Picture(host, "Box", look.Transform, Pictures + picture, Layout.GiftPixels, SortingBands.Pieces);
        // The lid is drawn one step over the box, and each gift picture needs a partner named with
        // "_lid", such as "gift_red_lid".
        var lid = ShellViews.Picture(host, "Lid", look.Transform, Pictures + picture + "_lid", Layout.GiftPixels, SortingBands.Pieces + 1);
        (gift.Look, gift.Lid) = (look.Transform, lid.Transform);
        return gift;
    }
}
