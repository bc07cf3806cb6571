using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Characters;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Tumbli.Characters;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace EduTumbli.EduGames.TouchSymbol;

/// <summary>
/// The find-the-letter scene: a summer or winter landscape (wider than the screen, so that it can
/// stand at two places), four card places in a row inside the 4:3 screen, the creature who walks in from
/// the left, the cloud that floats in with the letter, and the plaque of the end scene. Positions are
/// world units from the screen's middle (a unit is 100 reference pixels).
/// </summary>
public static class TouchSymbolScene
{
    public const string Name = "TouchSymbol";
    public const string Pictures = "Pictures/games/touchsymbol/";

    public static readonly IReadOnlyList<string> Seasons = ["Summer", "Winter"];

    public static readonly Color HighlightInk = new(0.85f, 0.16f, 0.23f, 1f);

    /// <summary>Where the landscape's middle stands on even and on odd plays.</summary>
    public static readonly Vector3[] SeasonPositions = [new(1f, 0f, 0f), new(-1f, 0f, 0f)];

    public static readonly Vector3[] SymbolPlaces = [new(-4.2f, -0.4f, 0f), new(-1.4f, -0.4f, 0f), new(1.4f, -0.4f, 0f), new(4.2f, -0.4f, 0f)];

    public static readonly Vector3 CharacterStart = new(-11f, -3.45f, 0f);
    public static readonly Vector3 CloudStart = new(-9f, 6.8f, 0f);
    public static readonly Vector3 CloudTarget = new(0f, 3.35f, 0f);
    public static readonly Vector3 PlaqueAt = new(-2.2f, 0.6f, 0f);
    public static readonly Vector3 EndFlightFirst = new(0f, 0.6f, 0f);
    public static readonly Vector3 EndFlightSecond = new(3.2f, 0.6f, 0f);

    private const float CharacterTargetX = -5.8f;
    private const float SeasonPixels = 2400f;
    private const float SymbolPixels = 230f;
    private const float CloudPixels = 320f;
    private const float PlaquePixels = 420f;
    private const float CharacterPixels = 230f;
    private const int SeasonOrder = -100;
    private const int SymbolOrder = 30;
    private const int CharacterOrder = 20;
    private const int CloudOrder = 60;
    private const int PlaqueOrder = 200;

    private static readonly Dictionary<string, string[]> Backgrounds = new(StringComparer.Ordinal)
    {
        ["Summer"] = ["card_summer_1", "card_summer_2", "card_summer_3"],
        ["Winter"] = ["card_winter_1", "card_winter_2", "card_winter_3"],
    };

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var host = scene.Host;
        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        var seasonRoot = host.CreateObject("Season").Transform;
        var symbolRoot = host.CreateObject("Symbols").Transform;
        var places = SymbolPlaces.Select((at, i) => Point(host, "SymbolPlace" + (i + 1), at, symbolRoot)).ToList();
        var label = host.CreateObject("EndLabel").AddComponent<TextRenderer>();
        label.Transform.Position = PlaqueAt + new Vector3(0f, -2.75f, 0f);
        (label.FontSize, label.Color, label.SortingOrder) = (0.9f, GamePalette.Ink, PlaqueOrder + 5);
        (label.Alignment, label.WordWrap) = (TextAlignment.MiddleCenter, false);
        (label.OutlineColor, label.OutlineWidth) = (Color.White, 0.3f);
        label.SceneObject.SetActive(false);
        var parts = new TouchSymbolSceneParts(seasonRoot, symbolRoot, places, label);
        var config = new TouchSymbolLevelConfig
        {
            Seasons = [.. Seasons.Select(s => new NamedSeason(s, SeasonTemplate(host, s)))],
            SymbolBackgrounds = [.. Seasons.Select(s => new NamedSymbolBackground(s, [new SymbolBackgroundSet([.. Backgrounds[s].Select(b => Pictures + b)])]))],
        };
        var templates = Seasons.ToDictionary(s => s + TouchSymbolLevelConfig.SymbolTemplateSuffix, s => SymbolTemplate(host, s), StringComparer.Ordinal);
        var character = Character(host);
        var intro = Cloud(host);
        var end = End(host, label);
        stage.Install(new TouchSymbolInstaller(config, parts, templates, character, intro, end, new TouchSymbolSoundSettings(), Name));
        stage.AddScenario<TouchSymbolScenario>();
    }

    private static TouchSymbolSeason SeasonTemplate(EngineHost host, string season)
    {
        var root = host.CreateTemplate(season);
        var background = host.CreateObject("Background", root.Transform);
        ShellViews.Picture(host, "Picture", background.Transform, Pictures + season.ToLowerInvariant(), SeasonPixels, SeasonOrder, SeasonPixels);
        var component = root.AddComponent<TouchSymbolSeason>();
        (component.SeasonBackground, component.SeasonPositions) = (background.Transform, SeasonPositions);
        return component;
    }

    private static Symbol SymbolTemplate(EngineHost host, string season)
    {
        var root = host.CreateTemplate(season + TouchSymbolLevelConfig.SymbolTemplateSuffix);
        var collider = root.AddComponent<BoxCollider2D>();
        (collider.Size, collider.IsTrigger) = (new Vector2(SymbolPixels / 100f, SymbolPixels / 100f), true);
        var view = host.CreateObject("View", root.Transform);
        var back = ShellViews.Picture(host, "Background", view.Transform, string.Empty, SymbolPixels, SymbolOrder);
        var text = host.CreateObject("Letter", view.Transform).AddComponent<TextRenderer>();
        (text.FontSize, text.Color, text.SortingOrder) = (1.5f, GamePalette.Ink, SymbolOrder + 2);
        (text.Alignment, text.WordWrap) = (TextAlignment.MiddleCenter, false);
        var controller = root.AddComponent<SymbolController>();
        controller.MovePositionFirst = EndFlightFirst;
        controller.MovePositionSecond = EndFlightSecond;
        controller.SetBlend = alpha =>
        {
            back.Color = back.Color with { A = alpha };
            text.Color = text.Color with { A = alpha };
        };
        var symbol = root.AddComponent<Symbol>();
        (symbol.Controller, symbol.View, symbol.SymbolText, symbol.SymbolBackground, symbol.Collider) = (controller, view.Transform, text, back, collider);
        return symbol;
    }

    private static TouchSymbolCharacterController Character(EngineHost host)
    {
        var root = host.CreateObject("Character");
        root.Transform.Position = CharacterStart;
        var templates = host.CreateObject("CharacterTemplates", root.Transform);
        var factory = root.AddComponent<RandomCharacterFactory>();
        factory.ChildRoot = root.Transform;
        factory.Prototypes = [.. GameCharacters.Templates(host, templates.Transform, CharacterPixels, CharacterOrder)];
        var controller = root.AddComponent<TouchSymbolCharacterController>();
        (controller.CharacterFactory, controller.CharacterPrototype) = (factory, host.CreateObject("SetupCharacter", root.Transform));
        return controller;
    }

    private static TouchSymbolIntroController Cloud(EngineHost host)
    {
        var cloud = host.CreateObject("Cloud");
        cloud.Transform.Position = CloudStart;
        cloud.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        var picture = ShellViews.Picture(host, "Picture", cloud.Transform, Pictures + "cloud", CloudPixels, CloudOrder);
        var text = host.CreateObject("Letter", cloud.Transform).AddComponent<TextRenderer>();
        text.Transform.LocalPosition = new Vector3(0f, -0.15f, 0f);
        (text.FontSize, text.Color, text.SortingOrder) = (1.4f, HighlightInk, CloudOrder + 2);
        (text.Alignment, text.WordWrap) = (TextAlignment.MiddleCenter, false);
        (text.OutlineColor, text.OutlineWidth) = (Color.White, 0.3f);
        cloud.SetActive(false);
        var intro = host.CreateObject("Intro").AddComponent<TouchSymbolIntroController>();
        (intro.CloudRoot, intro.CloudPicture, intro.CloudText) = (cloud.Transform, picture, text);
        (intro.CloudTargetPosition, intro.CloudTargetScale) = (CloudTarget, Vector3.One);
        return intro;
    }

    private static TouchSymbolEndController End(EngineHost host, TextRenderer label)
    {
        var root = host.CreateObject("Plaque");
        root.Transform.Position = PlaqueAt;
        ShellViews.Picture(host, "Board", root.Transform, Pictures + "plaque", PlaquePixels, PlaqueOrder);
        var holder = host.CreateObject("Image", root.Transform);
        holder.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        var image = host.CreateObject("Picture", holder.Transform);
        image.Transform.LocalScale = new Vector3(280f / ShellViews.PictureSize, 280f / ShellViews.PictureSize, 1f);
        var renderer = image.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = PlaqueOrder + 2;
        var plaque = root.AddComponent<TouchSymbolEndPlaque>();
        plaque.PlaqueImage = renderer;
        var wobble = holder.AddComponent<SymbolController>();
        (wobble.IdleMinDuration, wobble.IdleMaxDuration) = (1f, 1.5f);
        root.SetActive(false);
        var end = host.CreateObject("End").AddComponent<TouchSymbolEndController>();
        (end.Plaque, end.PlaqueRoot, end.EndLabel, end.ImageAnimation) = (plaque, root.Transform, label, wobble);
        return end;
    }

    private static Transform Point(EngineHost host, string name, Vector3 at, Transform parent)
    {
        var point = host.CreateObject(name, parent);
        point.Transform.Position = at;
        return point.Transform;
    }
}
