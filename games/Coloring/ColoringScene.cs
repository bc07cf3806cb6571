/*
 * Assembles a playable colouring scene in code, from the sprites up to the scenario that runs the
 * round. BuildSymbol and BuildPicture differ only in scenario type and scene name, and both go
 * through the generic Build. Build makes the picture root and its layers, then the palette, then
 * the PictureRLEController that joins them, and after those the scenario that receives the
 * controller. The private helpers make the layers, the title and button templates and the word.
 * The order constants decide what covers what, so a change to one has to be checked against its
 * neighbours.
 */
using System.Globalization;
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Shell;
using EduTumbli.GameCore.TextHighlight;
using EduTumbli.Shared;
using Galvor.Content;
using Galvor.Game.Coloring;
using Galvor.Game.Coloring.ColoringRLE;
using Galvor.Sheets.Api;
using MiniGames.Games.Coloring;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace EduGames.Coloring;

/// <summary>
/// The two coloring scenes, "ColoringSymbol" (the letter) and "ColoringPicture" (the word's
/// picture): the paper with the picture on it (its highlight, its colours and its outline, each a
/// sprite of its own, and the areas' titles), the palette of colour buttons, the word shown at
/// the end and the hand's target.
/// </summary>
public static class ColoringScene
{
    public const string SymbolName = "ColoringSymbol";
    public const string PictureName = "ColoringPicture";
    public const string Pictures = "Pictures/games/coloring/";

    /// <summary>The picture played on: its paper, then the glow of the chosen colour, the filled areas, the outline and the areas' titles.</summary>
    private const int PaperOrder = SortingBands.Places;
    /// <summary>
    /// The orders count upward so that filled colours cover the glow, the outline stays over both,
    /// and the titles stay over the outline.
    /// </summary>
    private const int HighlightOrder = SortingBands.Places + 5;
    private const int ColorsOrder = SortingBands.Places + 6;
    private const int OutlineOrder = SortingBands.Places + 7;
    private const int TitlesOrder = SortingBands.Places + 8;

    /// <summary>The palette's buttons (shadow, paint, name), and the word above the picture a step over them.</summary>
    private const int ButtonOrder = SortingBands.Pieces;
    /// <summary>
    /// One button spans four orders, from its selection ring at Pieces - 1 to its text at Pieces +
    /// 2, so + 3 is the first step above it; adding a button layer means raising this too.
    /// </summary>
    private const int WordOrder = SortingBands.Pieces + 3;
    private const int FxOrder = SortingBands.Effects;

    public static void BuildSymbol(Scene scene, RawSheetDocumentReadonly sheets, string contentRoot) =>
        Build<ColoringSymbolScenario>(scene, SymbolName, sheets, contentRoot, new ColoringSceneLayout());

    public static void BuildPicture(Scene scene, RawSheetDocumentReadonly sheets, string contentRoot) =>
        Build<ColoringPictureScenario>(scene, PictureName, sheets, contentRoot, new ColoringSceneLayout());

    public static TScenario Build<TScenario>(Scene scene, string name, RawSheetDocumentReadonly sheets, string contentRoot, ColoringSceneLayout layout)
        where TScenario : ColoringRLEScenario, new()
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(layout);
        var host = scene.Host;
        // The config provider is installed before the scenario is added, because the scenario
        // loads its picture config through a ContentLoader; a host without a loader skips the
        // step.
        if (ContentLoader.Of(host) is { } loader)
        {
            ColoringConfigProvider.Install(loader, contentRoot);
        }

        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        var root = host.CreateObject("Picture");
        root.Transform.Position = layout.PicturePosition;
        root.Transform.LocalScale = new Vector3(layout.PictureScale, layout.PictureScale, 1f);
        // The paper is a child of the scaled root, so its width is divided by that scale to cancel
        // it: 860 / 1.05 is about 819, which the root enlarges back to 860 pixels, or 8.6 units.
        ShellViews.Picture(host, "Paper", root.Transform, Pictures + "paper", layout.PaperPixels / layout.PictureScale, PaperOrder);

        var service = root.AddComponent<ColoringRuntimeAreasService>();
        var highlight = Layer(host, "Highlight", root.Transform, HighlightOrder);
        highlight.Color = new Color(1f, 1f, 1f, layout.HighlightOpacity);
        service.HighlightAreasSprite = highlight.SceneObject.AddComponent<ColoringHighlightSprite>();
        var colors = Layer(host, "Colors", root.Transform, ColorsOrder);
        // The collider shares its object with ColoringAreasSprite, whose Click event the
        // controller subscribes to; the highlight layer gets no collider.
        colors.SceneObject.AddComponent<BoxCollider2D>();
        service.AreasSprite = colors.SceneObject.AddComponent<ColoringAreasSprite>();
        var outline = host.CreateObject("Outline", root.Transform).AddComponent<SpriteRenderer>();
        (outline.SortingOrder, outline.Color) = (OutlineOrder, GamePalette.Ink);
        service.Outline = outline;
        var titles = host.CreateObject("Titles", root.Transform).AddComponent<ColoringTexts>();
        titles.Prototype = Title(host, layout);
        service.ColoringTexts = titles;

        var palette = host.CreateObject("Palette").AddComponent<PaletteView>();
        palette.Transform.Position = layout.PalettePosition;
        (palette.ButtonPrefab, palette.Columns, palette.Spacing) = (Button(host, layout), layout.PaletteColumns, layout.ButtonSpacing);
        // These two renderers are switched off below and serve as sources of the buttons' looks.
        // Being children of the palette puts them within the search ColoringRLEScenario makes for
        // content sprites still loading, which it waits for before the buttons are built.
        var looks = host.CreateObject("ButtonLooks", palette.Transform);
        var paint = ShellViews.Picture(host, "Paint", looks.Transform, Pictures + "paint", layout.ButtonPixels, ButtonOrder);
        var shadow = ShellViews.Picture(host, "Shadow", looks.Transform, Pictures + "paint_shadow", layout.ButtonPixels, ButtonOrder);
        (paint.Enabled, shadow.Enabled) = (false, false);
        palette.LookSources = [(paint, shadow)];

        // The shake target is the root, so the paper, layers and titles move together as its
        // children.
        var controller = root.AddComponent<PictureRLEController>();
        (controller.PaletteView, controller.AreasService, controller.ShakeTarget) = (palette, service, root.Transform);
        (controller.ClickFx, controller.IncorrectClickFx) = (ColoringParticles.Sparkles(host, FxOrder), ColoringParticles.Puff(host, FxOrder));

        var sounds = new ColoringSoundsSettings();
        // Read through a delegate at click time, because SelectSound is null until its clip has
        // loaded; taking the value here would keep that null.
        palette.ClickSound = () => sounds.SelectSound;
        stage.Install(new ColoringInstaller(sheets, sounds, name));
        var scenario = stage.AddScenario<TScenario>();
        // The controller has to be in place before the scenario's OnInit runs, as that subscribes
        // to the palette and to AreaClick through it.
        scenario.PictureController = controller;
        scenario.TutorialTarget = host.CreateObject("TutorialTarget").Transform;
        // The targets for the end of the round belong to the concrete scenarios, not to their
        // shared base; any other TScenario passes through with the common wiring alone.
        switch (scenario)
        {
            case ColoringPictureScenario picture:
                picture.CompleteTarget = root.Transform;
                picture.WordController = Word(host, layout);
                break;
            case ColoringSymbolScenario symbol:
                symbol.CompleteTarget = root.Transform;
                break;
        }

        return scenario;
    }

    /// <summary>A sprite of the picture drawn through the palette shader.</summary>
    private static SpriteRenderer Layer(EngineHost host, string name, Transform parent, int order)
    {
        var renderer = host.CreateObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.SortingOrder = order;
        // A new material for each call keeps the highlight and colour layers from sharing one, so
        // a setting written to one material does not show on the other.
        renderer.SharedMaterial = new Material(Shaders.SpritesPalette) { Name = "ColoringPalette" };
        return renderer;
    }

    private static ColoringText Title(EngineHost host, ColoringSceneLayout layout)
    {
        var template = host.CreateTemplate("Title");
        var text = template.AddComponent<TextRenderer>();
        (text.Alignment, text.WordWrap, text.SortingOrder) = (TextAlignment.MiddleCenter, false, TitlesOrder);
        (text.OutlineColor, text.OutlineWidth) = (Color.White, layout.TextOutline);
        var title = template.AddComponent<ColoringText>();
        title.TextComponent = text;
        return title;
    }

    private static ColorButton Button(EngineHost host, ColoringSceneLayout layout)
    {
        var template = host.CreateTemplate("ColorButton");
        var collider = template.AddComponent<CircleCollider2D>();
        // Half the button's width in world units: 118 / 200 is 0.59, the radius of a button 1.18
        // units wide at 100 pixels a unit.
        collider.Radius = layout.ButtonPixels / 200f;
        var button = template.AddComponent<ColorButton>();
        // The ring is a larger shape behind the button: 118 * 1.32 is about 156 pixels, so roughly
        // 19 show on each side. It starts disabled, as no button is selected yet.
        button.SelectionMark = Look(host, "Selected", template.Transform, layout.ButtonPixels * layout.SelectionMarkScale, ButtonOrder - 1);
        (button.SelectionMark.Color, button.SelectionMark.Enabled) = (Color.White, false);
        button.ShadowImage = Look(host, "Shadow", template.Transform, layout.ButtonPixels, ButtonOrder);
        button.ShadowImage.Transform.LocalPosition = layout.ButtonShadowOffset;
        button.ButtonImage = Look(host, "Paint", template.Transform, layout.ButtonPixels, ButtonOrder + 1);
        var text = host.CreateObject("Text", template.Transform).AddComponent<TextRenderer>();
        (text.Alignment, text.WordWrap, text.SortingOrder, text.FontSize) = (TextAlignment.MiddleCenter, false, ButtonOrder + 2, layout.ButtonPixels / 170f);
        (text.Color, text.OutlineColor, text.OutlineWidth, text.Enabled) = (Color.White, GamePalette.Ink, layout.ButtonTextOutline, false);
        button.TextMesh = text;
        return button;
    }

    /// <summary>A renderer of a button's look, drawn <paramref name="pixels"/> wide; the palette gives it its sprite.</summary>
    private static SpriteRenderer Look(EngineHost host, string name, Transform parent, float pixels, int order)
    {
        var look = host.CreateObject(name, parent);
        // Brings a sprite of PictureSize pixels to the wanted width; a request equal to
        // PictureSize gives a scale of 1.
        look.Transform.LocalScale = new Vector3(pixels / ShellViews.PictureSize, pixels / ShellViews.PictureSize, 1f);
        var renderer = look.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = order;
        return renderer;
    }

    private static TextCharactersAnimator Word(EngineHost host, ColoringSceneLayout layout)
    {
        var word = host.CreateObject("Word");
        word.Transform.Position = layout.WordPosition;
        var text = word.AddComponent<TextRenderer>();
        (text.Alignment, text.WordWrap, text.SortingOrder, text.FontSize, text.RichText) = (TextAlignment.MiddleCenter, false, WordOrder, layout.WordSize, true);
        (text.Color, text.OutlineColor, text.OutlineWidth) = (GamePalette.Ink, Color.White, layout.TextOutline);
        var animator = word.AddComponent<TextCharactersAnimator>();
        var c = layout.WordHighlight.ToColor32();
        // The doubled braces leave a literal {0} as the slot for the highlighted text. X2 writes
        // two hex digits a channel, so the default red of 0.91 becomes 232 and then E8; alpha is
        // left out.
        animator.HighlightPattern = string.Create(CultureInfo.InvariantCulture, $"<color=#{c.R:X2}{c.G:X2}{c.B:X2}>{{0}}</color>");
        (animator.HighlightOffset, animator.BlendMin, animator.BlendMax) = (Vector2.Zero, 1f, 1f);

        // The word stands still, its letters even: nothing travels along it that would leave one
        // letter raised and larger than the others; the picked-out letter differs in colour only.
        (animator.WaveScale, animator.WaveOffset, animator.HighlightScale) = (Vector2.One, Vector2.Zero, Vector2.One);
        animator.WaveEase = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        animator.BlendEase = AnimationCurve.Constant(0f, 1f, 1f);
        // The word is fully set up but inactive, so it stays out of sight until something
        // activates it.
        word.SetActive(false);
        return animator;
    }
}
