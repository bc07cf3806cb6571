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
/// its frame left of the middle, the panel of two slots on the right (inside the 4:3 width), and the
/// word under the board. World units from the screen's middle (a unit is 100 reference pixels).
/// </summary>
public static class PuzzleClassicScene
{
    public const string Name = "PuzzleClassic";
    public const string Pictures = "Pictures/games/puzzleclassic/";
    public const string GiftTheme = "Gift";

    /// <summary>The picture's side on the board.</summary>
    public const float PictureSide = 6.6f;

    public static readonly Color Sky = new(0.86f, 0.95f, 1f, 1f);

    public static readonly Vector3 BoardCentre = new(-1.4f, 0.55f, 0f);

    public static readonly Vector3 PanelCentre = new(4.9f, 0.55f, 0f);

    public static readonly float[] SlotRows = [1.85f, -1.85f];

    public static readonly Color Shadow = new(0.1f, 0.1f, 0.2f, 0.25f);

    public static readonly Color Paper = new(1f, 0.99f, 0.96f, 1f);

    /// <summary>The frames round the board; made once for the run, so that empty frame names take them in turn from round to round.</summary>
    public static PuzzleFrameConfig Frames() => new([Pictures + "frame_wood", Pictures + "frame_candy"]);

    public static void Build(Scene scene) => Build(scene, Frames());

    public static void Build(Scene scene, PuzzleFrameConfig frames)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var host = scene.Host;
        var stage = MiniGameStage.Build(scene, Sky);
        var templates = host.CreateObject("Templates");
        templates.SetActive(false);
        var backgroundRoot = host.CreateObject("BackgroundRoot");

        var giftChapter = host.CreateObject("GiftChapter").AddComponent<ObjectAnimationChapterRunner>();
        giftChapter.Transform.Position = new Vector3(0f, -0.6f, 0f);

        var puzzleChapter = host.CreateObject("PuzzleChapter").AddComponent<PuzzleChapterRunner>();
        var board = Board(host, puzzleChapter.Transform, out var partsRoot, out var placesRoot);
        puzzleChapter.LayoutController = board;
        board.PartsContainer = Panel(host, puzzleChapter.Transform, SlotRows);

        var content = new PuzzleClassicContent(
            PartTemplate(host, templates.Transform), partsRoot, PlaceTemplate(host, templates.Transform), placesRoot,
            [new PuzzleSettings(PuzzleChapterRunner.BoardSettings, (2, 2), new Color(0.17f, 0.17f, 0.23f, 0.55f), new Color(1f, 0.9f, 0.35f, 0.75f))],
            new SceneSettings(PictureSide, PictureSide),
            frames,
            [new PuzzleTextColor(GiftTheme, Color.White, new Color(0.18f, 0.34f, 0.72f), new Color(0.88f, 0.2f, 0.28f))],
            [new PuzzleClassicBackgroundContainer(GiftTheme, Background(host, templates.Transform))],
            [new PuzzleObjectPrefabContainer(GiftTheme, [GiftTemplate(host, templates.Transform, "gift_red"), GiftTemplate(host, templates.Transform, "gift_blue")])]);
        stage.Install(new PuzzleScenarioInstaller(content, new PuzzleClassicSoundsSettings(), Name));
        var scenario = stage.AddScenario<PuzzleScenario>();
        (scenario.ObjectAnimationRunner, scenario.PuzzleRunner, scenario.BackgroundRoot) = (giftChapter, puzzleChapter, backgroundRoot.Transform);
    }

    private static LayoutController Board(EngineHost host, Transform parent, out Transform partsRoot, out Transform placesRoot)
    {
        var root = host.CreateObject("Board", parent);
        root.Transform.Position = BoardCentre;
        var board = root.AddComponent<LayoutController>();
        var frame = ShellViews.Picture(host, "Frame", root.Transform, string.Empty, (PictureSide + 1.1f) * 100f, -2);
        board.Frame = frame;
        var back = host.CreateObject("Back", root.Transform);
        back.AddComponent<MeshFilter>();
        var backRenderer = back.AddComponent<MeshRenderer>();
        backRenderer.SharedMaterial = new Material(Shaders.SpritesDefault) { Color = new Color(1f, 1f, 1f, 0.3f) };
        backRenderer.SortingOrder = -1;
        board.BackMesh = backRenderer;
        placesRoot = host.CreateObject("Places", root.Transform).Transform;
        partsRoot = host.CreateObject("Parts", root.Transform).Transform;

        var final = host.CreateObject("FinalPicture", root.Transform);
        final.SetActive(false);
        var picture = host.CreateObject("Picture", final.Transform).AddComponent<SpriteRenderer>();
        picture.SortingOrder = 40;
        (board.FinalPictureContainer, board.FinalPicture) = (final, picture);

        var word = host.CreateObject("Word", root.Transform);
        word.Transform.LocalPosition = new Vector3(0f, (-PictureSide / 2f) - 0.95f, 0f);
        word.SetActive(false);
        var text = word.AddComponent<TextRenderer>();
        (text.FontSize, text.Alignment, text.WordWrap, text.SortingOrder, text.OutlineWidth) = (1.15f, TextAlignment.MiddleCenter, false, 45, 0.3f);
        var controller = word.AddComponent<FinalWordController>();
        controller.Text = text;
        board.FinalWordController = controller;
        return board;
    }

    private static Transform Panel(EngineHost host, Transform parent, float[] rows)
    {
        var panel = host.CreateObject("Panel", parent);
        panel.Transform.Position = PanelCentre;
        for (var i = 0; i < rows.Length; i++)
        {
            host.CreateObject("Slot" + (i + 1), panel.Transform).Transform.LocalPosition = new Vector3(0f, rows[i], 0f);
        }

        return panel.Transform;
    }

    private static SceneObject PartTemplate(EngineHost host, Transform templates)
    {
        var root = host.CreateObject("Part", templates);
        var part = root.AddComponent<DragPart>();
        part.SortingGroup = root.AddComponent<SortingGroup>();
        part.Collider = root.AddComponent<BoxCollider2D>();
        var shadows = host.CreateObject("Shadows", root.Transform);
        shadows.Transform.LocalPosition = new Vector3(0.09f, -0.09f, 0f);
        var edges = host.CreateObject("Edges", root.Transform);
        (part.ShadowsRoot, part.EdgeRoot) = (shadows.Transform, edges.Transform);
        for (var side = 0; side < JigsawShapes.Sides; side++)
        {
            part.ShadowFilters[side] = Side(host, shadows.Transform, "Shadow" + side, new Material(Shaders.SpritesDefault) { Color = Shadow }, 0);
            part.PaperFilters[side] = Side(host, shadows.Transform.Parent!, "Paper" + side, new Material(Shaders.SpritesDefault) { Color = Paper }, 1);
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
        place.Particles = Sparkles.Burst(host, root.Transform, 1.2f, 50, 24);

        // Filled, the place draws over its part: only its sparkles show by then, the outline and the hint are gone.
        place.FilledSortingOrder = 25;
        for (var side = 0; side < JigsawShapes.Sides; side++)
        {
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
        if (material is not null)
        {
            renderer.SharedMaterial = material;
        }

        return filter;
    }

    private static SceneObject Background(EngineHost host, Transform templates)
    {
        var root = host.CreateObject("BackgroundGift", templates);
        ShellViews.Picture(host, "Picture", root.Transform, Pictures + "background_gift", 1920f, -20, 1920f);
        return root;
    }

    private static GiftObjectAnimation GiftTemplate(EngineHost host, Transform templates, string picture)
    {
        var root = host.CreateObject("Gift_" + picture, templates);
        root.AddComponent<BoxCollider2D>().Size = new Vector2(4.2f, 4.2f);
        var gift = root.AddComponent<GiftObjectAnimation>();
        gift.Id = GiftTheme;
        var look = host.CreateObject("Look", root.Transform);
        ShellViews.Picture(host, "Box", look.Transform, Pictures + picture, 440f, 10);
        var lid = ShellViews.Picture(host, "Lid", look.Transform, Pictures + picture + "_lid", 440f, 11);
        (gift.Look, gift.Lid) = (look.Transform, lid.Transform);
        return gift;
    }
}
