/*
 * Assembles the water drawing scene and connects its parts. Build takes the shared stage, then
 * makes the page with its hidden picture, the factory for water drops, the brush and the word
 * line, installs the bindings and gives the scenario its references. The page comes first because
 * the factory needs the Drops transform that lies under it. Measures come from one static
 * WaterDrawingLayout, which keeps values used in several places, such as the drawing size, the
 * same everywhere.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.ImageMesh;
using EduTumbli.GameCore.Shell;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// The water drawing scene: the page with the hidden picture on the background's easel, the letter
/// beside it, the word line under the page. World units of 100 reference pixels, kept inside ±7 across so the
/// 4:3 screen shows everything.
/// </summary>
public static class WaterDrawingScene
{
    public const string Name = "WaterDrawing";
    public const string Pictures = DrawLetterBackgrounds.Pictures;

    private static readonly WaterDrawingLayout Layout = new();

    public static void Build(Scene scene, DrawLetterContent content)
    {
        var stage = DrawLetterStage.Build(scene, content, Layout.LetterPosition, Layout.LetterScale);
        var host = stage.Host;

        var page = BuildPage(host, stage.Camera);
        var waterFactory = BuildWaterFactory(host, page.Drops);
        var brush = BuildBrush(host);
        var word = BuildWord(host);
        // The water factory must be built by now, because the installer binds this very instance.
        stage.Ground.Install(new WaterDrawingScenarioInstaller(content, stage.LetterFactory, waterFactory, stage.Background));

        var scenario = stage.AddScenario<WaterDrawingScenario>();
        scenario.WaterDrawing = page.Page;
        scenario.ImageMeshGenerator = page.Generator;
        scenario.WaterBrush = brush;
        scenario.DrawingText = word;
        scenario.LetterTap = stage.LetterTap;
        // The same value sizes the page's collider in BuildPage, so the picture and the area that
        // takes drags change together.
        scenario.DrawingSize = Layout.DrawingSize;
    }

    /// <summary>
    /// Builds the page root with its collider and animator, and under it the picture mesh, the
    /// holder for drops and the tutorial. Being children, these follow the root when its animator
    /// scales it.
    /// </summary>
    private static (WaterDrawing Page, ImageMeshGenerator Generator, WaterDrawingTutorial Tutorial, Transform Drops) BuildPage(EngineHost host, Camera camera)
    {
        var root = host.CreateObject("WaterDrawing");
        root.Transform.Position = Layout.PagePosition;
        var collider = root.AddComponent<BoxCollider2D>();
        // One number makes a square: 6.4 + 0.4 gives 6.8 units a side, which leaves 0.2 beyond the
        // picture on each side.
        collider.Size = new Vector2(Layout.DrawingSize + Layout.PageMargin);
        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = WaterPageAnimations.Page();

        var picture = host.CreateObject("Picture", root.Transform);
        var filter = picture.AddComponent<MeshFilter>();
        var renderer = picture.AddComponent<MeshRenderer>();
        // The page gets a material of its own, so the values set on it do not reach other objects
        // that use the same shader.
        renderer.Material = new Material(Shaders.SpritesFillTexture) { Name = "WaterPicture" };
        renderer.Material.SetFloat(Shaders.MaskAlphaProperty, 1f);
        renderer.SortingOrder = SortingBands.Places;
        var generator = picture.AddComponent<ImageMeshGenerator>();
        generator.MeshFilter = filter;
        generator.Renderer = renderer;
        var view = picture.AddComponent<ImageMeshView>();
        view.Distance = Layout.RevealDistance;
        // Distance and its divider take the same layout value, 0.85, so tuning RevealDistance
        // keeps the two equal.
        view.DistanceDivider = Layout.RevealDistance;
        view.UPow = Layout.RevealPower;
        view.LerpK = Layout.RevealFollow;
        var autoComplete = picture.AddComponent<ImageMeshAutoComplete>();
        autoComplete.MeshView = view;

        var drops = host.CreateObject("Drops", root.Transform).Transform;
        var tutorial = host.CreateObject("Tutorial", root.Transform).AddComponent<WaterDrawingTutorial>();
        // The tutorial points are local to the page. With the page at (0, 0.7), the start (2,
        // -1.2) lies at (2, -0.5) in the world and the end (-2, 1.2) at (-2, 1.9).
        tutorial.TutorialStartPoint = Point(host, "TutorialStart", tutorial.Transform, Layout.TutorialStart);
        tutorial.TutorialEndPoint = Point(host, "TutorialEnd", tutorial.Transform, Layout.TutorialEnd);

        var page = root.AddComponent<WaterDrawing>();
        page.DragCollider = collider;
        page.Camera = camera;
        page.ImageMeshView = view;
        page.MeshAutoComplete = autoComplete;
        page.Animator = animator;
        page.Tutorial = tutorial;
        // The page is returned inactive, so it has to be activated before it can be seen or
        // dragged.
        root.SetActive(false);
        return (page, generator, tutorial, drops);
    }

    private static WaterFactory BuildWaterFactory(EngineHost host, Transform drops)
    {
        var template = host.CreateTemplate("Water");
        // One order above the picture, which is drawn at SortingBands.Places, so the drops show on
        // top of it.
        var drop = ShellViews.Picture(host, "Drop", template.Transform, Pictures + "water_drop", Layout.DropPixels, SortingBands.Places + 1);
        drop.Color = Layout.DropColor;
        var factory = host.CreateObject("WaterFactory").AddComponent<WaterFactory>();
        factory.WaterPrefab = template.AddComponent<SpriteRenderer>();
        factory.DrawingTransform = drops;
        factory.SpawnDistance = Layout.DropSpacing;
        factory.SpawnDistanceVariation = Layout.DropSpacingVariation;
        return factory;
    }

    private static WaterBrush BuildBrush(EngineHost host)
    {
        var root = host.CreateObject("WaterBrush");
        var brush = root.AddComponent<WaterBrush>();
        var handle = ShellViews.Picture(host, "Handle", root.Transform, Pictures + "water_brush", Layout.BrushPixels, SortingBands.Pieces);
        // The offset moves only the pictures. The root stays free for WaterBrush, which puts it at
        // the point the finger hits; both pictures need the same offset to stay aligned.
        handle.Transform.LocalPosition = Layout.BrushOffset;
        var tip = ShellViews.Picture(host, "Tip", root.Transform, Pictures + "water_brush_tip", Layout.BrushPixels, SortingBands.Pieces + 1);
        tip.Transform.LocalPosition = Layout.BrushOffset;
        // Only the tip is listed, so taking on the colour under the finger tints the tip and
        // leaves the handle as it is.
        brush.Renderers = [tip];
        return brush;
    }

    private static WaterDrawingText BuildWord(EngineHost host)
    {
        var root = host.CreateObject("Word");
        // X comes from the page, so the centred word stays under it if the page is moved sideways.
        root.Transform.Position = new Vector3(Layout.PagePosition.X, Layout.WordY, 0f);
        var text = root.AddComponent<TextRenderer>();
        text.FontSize = Layout.WordSize;
        text.Alignment = TextAlignment.MiddleCenter;
        text.WordWrap = false;
        text.OutlineWidth = Layout.WordOutline;
        // Above the brush's two pictures, at Pieces and Pieces + 1, so the brush never covers the
        // word.
        text.SortingOrder = SortingBands.Pieces + 10;
        var word = root.AddComponent<WaterDrawingText>();
        word.Text = text;
        return word;
    }

    private static Transform Point(EngineHost host, string name, Transform parent, Vector3 at)
    {
        var point = host.CreateObject(name, parent);
        point.Transform.LocalPosition = at;
        return point.Transform;
    }
}
