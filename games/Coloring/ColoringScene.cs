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

    private const int PaperOrder = 5;
    private const int HighlightOrder = 10;
    private const int ColorsOrder = 11;
    private const int OutlineOrder = 12;
    private const int TitlesOrder = 13;
    private const int ButtonOrder = 20;
    private const int FxOrder = 30;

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
        if (ContentLoader.Of(host) is { } loader)
        {
            ColoringConfigProvider.Install(loader, contentRoot);
        }

        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        var root = host.CreateObject("Picture");
        root.Transform.Position = layout.PicturePosition;
        root.Transform.LocalScale = new Vector3(layout.PictureScale, layout.PictureScale, 1f);
        ShellViews.Picture(host, "Paper", root.Transform, Pictures + "paper", layout.PaperPixels / layout.PictureScale, PaperOrder);

        var service = root.AddComponent<ColoringRuntimeAreasService>();
        var highlight = Layer(host, "Highlight", root.Transform, HighlightOrder);
        highlight.Color = new Color(1f, 1f, 1f, layout.HighlightOpacity);
        service.HighlightAreasSprite = highlight.SceneObject.AddComponent<ColoringHighlightSprite>();
        var colors = Layer(host, "Colors", root.Transform, ColorsOrder);
        colors.SceneObject.AddComponent<BoxCollider2D>();
        service.AreasSprite = colors.SceneObject.AddComponent<ColoringAreasSprite>();
        var outline = host.CreateObject("Outline", root.Transform).AddComponent<SpriteRenderer>();
        (outline.SortingOrder, outline.Color) = (OutlineOrder, GamePalette.Ink);
        service.Outline = outline;
        var titles = host.CreateObject("Titles", root.Transform).AddComponent<ColoringTexts>();
        titles.Prototype = Title(host);
        service.ColoringTexts = titles;

        var palette = host.CreateObject("Palette").AddComponent<PaletteView>();
        palette.Transform.Position = layout.PalettePosition;
        (palette.ButtonPrefab, palette.Columns, palette.Spacing) = (Button(host, layout), layout.PaletteColumns, layout.ButtonSpacing);
        var looks = host.CreateObject("ButtonLooks", palette.Transform);
        var paint = ShellViews.Picture(host, "Paint", looks.Transform, Pictures + "paint", layout.ButtonPixels, ButtonOrder);
        var shadow = ShellViews.Picture(host, "Shadow", looks.Transform, Pictures + "paint_shadow", layout.ButtonPixels, ButtonOrder);
        (paint.Enabled, shadow.Enabled) = (false, false);
        palette.LookSources = [(paint, shadow)];

        var controller = root.AddComponent<PictureRLEController>();
        (controller.PaletteView, controller.AreasService, controller.ShakeTarget) = (palette, service, root.Transform);
        (controller.ClickFx, controller.IncorrectClickFx) = (ColoringParticles.Sparkles(host, FxOrder), ColoringParticles.Puff(host, FxOrder));

        var sounds = new ColoringSoundsSettings();
        palette.ClickSound = () => sounds.SelectSound;
        stage.Install(new ColoringInstaller(sheets, sounds, name));
        var scenario = stage.AddScenario<TScenario>();
        scenario.PictureController = controller;
        scenario.TutorialTarget = host.CreateObject("TutorialTarget").Transform;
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
        renderer.SharedMaterial = new Material(Shaders.SpritesPalette) { Name = "ColoringPalette" };
        return renderer;
    }

    private static ColoringText Title(EngineHost host)
    {
        var template = host.CreateTemplate("Title");
        var text = template.AddComponent<TextRenderer>();
        (text.Alignment, text.WordWrap, text.SortingOrder) = (TextAlignment.MiddleCenter, false, TitlesOrder);
        (text.OutlineColor, text.OutlineWidth) = (Color.White, 0.2f);
        var title = template.AddComponent<ColoringText>();
        title.TextComponent = text;
        return title;
    }

    private static ColorButton Button(EngineHost host, ColoringSceneLayout layout)
    {
        var template = host.CreateTemplate("ColorButton");
        var collider = template.AddComponent<CircleCollider2D>();
        collider.Radius = layout.ButtonPixels / 200f;
        var button = template.AddComponent<ColorButton>();
        button.ShadowImage = Look(host, "Shadow", template.Transform, layout.ButtonPixels, ButtonOrder);
        button.ShadowImage.Transform.LocalPosition = new Vector3(0.05f, -0.07f, 0f);
        button.ButtonImage = Look(host, "Paint", template.Transform, layout.ButtonPixels, ButtonOrder + 1);
        var text = host.CreateObject("Text", template.Transform).AddComponent<TextRenderer>();
        (text.Alignment, text.WordWrap, text.SortingOrder, text.FontSize) = (TextAlignment.MiddleCenter, false, ButtonOrder + 2, layout.ButtonPixels / 170f);
        (text.Color, text.OutlineColor, text.OutlineWidth, text.Enabled) = (Color.White, GamePalette.Ink, 0.25f, false);
        button.TextMesh = text;
        return button;
    }

    /// <summary>A renderer of a button's look, drawn <paramref name="pixels"/> wide; the palette gives it its sprite.</summary>
    private static SpriteRenderer Look(EngineHost host, string name, Transform parent, float pixels, int order)
    {
        var look = host.CreateObject(name, parent);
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
        (text.Alignment, text.WordWrap, text.SortingOrder, text.FontSize, text.RichText) = (TextAlignment.MiddleCenter, false, TitlesOrder + 10, layout.WordSize, true);
        (text.Color, text.OutlineColor, text.OutlineWidth) = (GamePalette.Ink, Color.White, 0.2f);
        var animator = word.AddComponent<TextCharactersAnimator>();
        var c = layout.WordHighlight.ToColor32();
        animator.HighlightPattern = string.Create(CultureInfo.InvariantCulture, $"<color=#{c.R:X2}{c.G:X2}{c.B:X2}>{{0}}</color>");
        (animator.HighlightOffset, animator.BlendMin, animator.BlendMax) = (Vector2.Zero, 1f, 1f);
        animator.WaveEase = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        animator.BlendEase = AnimationCurve.Constant(0f, 1f, 1f);
        word.SetActive(false);
        return animator;
    }
}
