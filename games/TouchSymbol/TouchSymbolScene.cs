/*
 * Builds the game's scene in code. Build makes the stage, the card places and the end label, has
 * one helper each for season templates, card templates, character, cloud and plaque, then passes
 * the results to the installer and adds the scenario. Season names tie the pieces together: they
 * key the card backgrounds, name the templates and, in lower case, pick the landscape pictures.
 * Cloud, plaque and label start inactive.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Shared.Characters;
using EduTumbli.EduGames.Shared.Letters;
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
/// the left, the cloud that floats in with the letter, and the plaque of the end scene, placed and
/// sized as <see cref="TouchSymbolLayout"/> says.
/// </summary>
public static class TouchSymbolScene
{
    public const string Name = "TouchSymbol";
    /// <summary>
    /// The trailing slash matters, since file names are appended directly.
    /// </summary>
    public const string Pictures = "Pictures/games/touchsymbol/";

    /// <summary>
    /// A name added here also needs an entry in Backgrounds, or Build throws at the lookup, and a
    /// landscape picture in lower case: "Summer" uses Pictures/games/touchsymbol/summer.
    /// </summary>
    public static readonly IReadOnlyList<string> Seasons = ["Summer", "Winter"];

    /// <summary>
    /// Shared by the cloud's letter and the letter's occurrences in the end word, so both show in
    /// one colour.
    /// </summary>
    public static readonly Color HighlightInk = LetterInk.Marked;

    /// <summary>
    /// Bare file names, which Build prefixes with Pictures. Keys must match the names in Seasons by
    /// exact case.
    /// </summary>
    private static readonly Dictionary<string, string[]> Backgrounds = new(StringComparer.Ordinal)
    {
        ["Summer"] = ["card_summer_1", "card_summer_2", "card_summer_3"],
        ["Winter"] = ["card_winter_1", "card_winter_2", "card_winter_3"],
    };

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var layout = TouchSymbolLayout.Default;
        var host = scene.Host;
        var stage = MiniGameStage.Build(scene, GamePalette.Sky);
        var seasonRoot = host.CreateObject("Season").Transform;
        var symbolRoot = host.CreateObject("Symbols").Transform;
        // Names count from 1, so index 0 becomes SymbolPlace1. ToList creates the objects once; a
        // lazy query would create them again at each enumeration.
        var places = layout.SymbolPlaces.Select((at, i) => Point(host, "SymbolPlace" + (i + 1), at, symbolRoot)).ToList();
        var label = host.CreateObject("EndLabel").AddComponent<TextRenderer>();
        // The label is not a child of the plaque, so its place is the plaque's plus an offset, and
        // moving the plaque alone leaves it behind. Its order, 5 above the board, also puts it
        // over the plaque's picture, which is 2 above.
        label.Transform.Position = layout.PlaqueAt + layout.EndLabelBelowPlaque;
        (label.FontSize, label.Color, label.SortingOrder) = (layout.EndLabelFontSize, GamePalette.Ink, layout.PlaqueOrder + 5);
        (label.Alignment, label.WordWrap) = (TextAlignment.MiddleCenter, false);
        (label.OutlineColor, label.OutlineWidth) = (Color.White, layout.OutlineWidth);
        label.SceneObject.SetActive(false);
        var parts = new TouchSymbolSceneParts(seasonRoot, symbolRoot, places, label);
        var config = new TouchSymbolLevelConfig
        {
            Seasons = [.. Seasons.Select(s => new NamedSeason(s, SeasonTemplate(host, layout, s)))],
            SymbolBackgrounds = [.. Seasons.Select(s => new NamedSymbolBackground(s, [new SymbolBackgroundSet([.. Backgrounds[s].Select(b => Pictures + b)])]))],
        };
        // The key is the same string SymbolTemplate gives its root. The scenario's OnInit throws
        // when the card template the config names is missing from the factory.
        var templates = Seasons.ToDictionary(s => s + TouchSymbolLevelConfig.SymbolTemplateSuffix, s => SymbolTemplate(host, layout, s), StringComparer.Ordinal);
        var character = Character(host, layout);
        var intro = Cloud(host, layout);
        // The label goes both here and into the parts, through which the scenario writes the
        // round's word in it.
        var end = End(host, layout, label);
        // Installed before the scenario is added, because the scenario's Construct asks for the
        // config, parts and controllers carried here.
        stage.Install(new TouchSymbolInstaller(config, parts, templates, character, intro, end, new TouchSymbolSoundSettings(), Name));
        stage.AddScenario<TouchSymbolScenario>();
    }

    private static TouchSymbolSeason SeasonTemplate(EngineHost host, TouchSymbolLayout layout, string season)
    {
        var root = host.CreateTemplate(season);
        // ChangePosition moves this child and not the template's root, so the picture must hang
        // under it.
        var background = host.CreateObject("Background", root.Transform);
        ShellViews.Picture(host, "Picture", background.Transform, Pictures + season.ToLowerInvariant(), layout.SeasonPixels, layout.SeasonOrder, layout.SeasonPixels);
        // SeasonPositions needs two entries, as PositionIndex gives 0 for even plays and 1 for odd
        // ones: play 3 uses entry 1. The spread gives each template an array of its own.
        var component = root.AddComponent<TouchSymbolSeason>();
        (component.SeasonBackground, component.SeasonPositions) = (background.Transform, [.. layout.SeasonPositions]);
        return component;
    }

    private static Symbol SymbolTemplate(EngineHost host, TouchSymbolLayout layout, string season)
    {
        var root = host.CreateTemplate(season + TouchSymbolLevelConfig.SymbolTemplateSuffix);
        // The tap area is a square as large as the card, at 100 pixels to a scene unit, so 250
        // pixels would make 2.5 units.
        var collider = root.AddComponent<BoxCollider2D>();
        (collider.Size, collider.IsTrigger) = (new Vector2(layout.SymbolPixels / 100f, layout.SymbolPixels / 100f), true);
        // Background and letter hang under this child while the collider stays on the root, so
        // moving or scaling the view leaves the tap area alone.
        var view = host.CreateObject("View", root.Transform);
        var back = ShellViews.Picture(host, "Background", view.Transform, string.Empty, layout.SymbolPixels, layout.SymbolOrder);
        var text = host.CreateObject("Letter", view.Transform).AddComponent<TextRenderer>();
        (text.FontSize, text.Color, text.SortingOrder) = (layout.SymbolFontSize, GamePalette.Ink, layout.SymbolOrder + 2);
        (text.Alignment, text.WordWrap) = (TextAlignment.MiddleCenter, false);
        var controller = root.AddComponent<SymbolController>();
        controller.MovePositionFirst = layout.EndFlightFirst;
        controller.MovePositionSecond = layout.EndFlightSecond;
        // Background and letter take the same alpha and keep their own red, green and blue.
        controller.SetBlend = alpha =>
        {
            back.Color = back.Color with { A = alpha };
            text.Color = text.Color with { A = alpha };
        };
        var symbol = root.AddComponent<Symbol>();
        (symbol.Controller, symbol.View, symbol.SymbolText, symbol.SymbolBackground, symbol.Collider) = (controller, view.Transform, text, back, collider);
        return symbol;
    }

    private static TouchSymbolCharacterController Character(EngineHost host, TouchSymbolLayout layout)
    {
        var root = host.CreateObject("Character");
        root.Transform.Position = layout.CharacterStart;
        var templates = host.CreateObject("CharacterTemplates", root.Transform);
        var factory = root.AddComponent<RandomCharacterFactory>();
        factory.ChildRoot = root.Transform;
        factory.Prototypes = [.. GameCharacters.Templates(host, templates.Transform, layout.CharacterPixels, layout.CharacterOrder)];
        // The prototype passed on is a bare object with no picture added; the creatures are in the
        // factory's Prototypes.
        var controller = root.AddComponent<TouchSymbolCharacterController>();
        (controller.CharacterFactory, controller.CharacterPrototype) = (factory, host.CreateObject("SetupCharacter", root.Transform));
        return controller;
    }

    private static TouchSymbolIntroController Cloud(EngineHost host, TouchSymbolLayout layout)
    {
        var cloud = host.CreateObject("Cloud");
        cloud.Transform.Position = layout.CloudStart;
        cloud.Transform.LocalScale = new Vector3(layout.CloudStartScale, layout.CloudStartScale, 1f);
        var picture = ShellViews.Picture(host, "Picture", cloud.Transform, Pictures + "cloud", layout.CloudPixels, layout.CloudOrder);
        var text = host.CreateObject("Letter", cloud.Transform).AddComponent<TextRenderer>();
        // An offset within the cloud, so the letter moves and scales with it.
        text.Transform.LocalPosition = layout.CloudLetterAt;
        (text.FontSize, text.Color, text.SortingOrder) = (layout.CloudFontSize, HighlightInk, layout.CloudOrder + 2);
        (text.Alignment, text.WordWrap) = (TextAlignment.MiddleCenter, false);
        (text.OutlineColor, text.OutlineWidth) = (Color.White, layout.OutlineWidth);
        cloud.SetActive(false);
        // The controller has its own object, so it stays active while the cloud is switched off.
        var intro = host.CreateObject("Intro").AddComponent<TouchSymbolIntroController>();
        (intro.CloudRoot, intro.CloudPicture, intro.CloudText) = (cloud.Transform, picture, text);
        (intro.CloudTargetPosition, intro.CloudTargetScale) = (layout.CloudTarget, Vector3.One);
        return intro;
    }

    private static TouchSymbolEndController End(EngineHost host, TouchSymbolLayout layout, TextRenderer label)
    {
        var root = host.CreateObject("Plaque");
        root.Transform.Position = layout.PlaqueAt;
        ShellViews.Picture(host, "Board", root.Transform, Pictures + "plaque", layout.PlaquePixels, layout.PlaqueOrder);
        var holder = host.CreateObject("Image", root.Transform);
        holder.Transform.LocalPosition = layout.PlaqueImageAt;
        var image = host.CreateObject("Picture", holder.Transform);
        // The wanted size over the standard picture size, so equal sizes give a scale of 1.
        image.Transform.LocalScale = new Vector3(layout.PlaqueImagePixels / ShellViews.PictureSize, layout.PlaqueImagePixels / ShellViews.PictureSize, 1f);
        // No sprite is set here: the scenario loads the round's picture and passes it to the end
        // controller.
        var renderer = image.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = layout.PlaqueOrder + 2;
        var plaque = root.AddComponent<TouchSymbolEndPlaque>();
        plaque.PlaqueImage = renderer;
        // The idle motion sits on the holder, apart from the sizing scale on its child.
        var wobble = holder.AddComponent<SymbolController>();
        (wobble.IdleMinDuration, wobble.IdleMaxDuration) = layout.PlaqueImageIdle;
        root.SetActive(false);
        // Kept off the plaque's object, which has just been switched off.
        var end = host.CreateObject("End").AddComponent<TouchSymbolEndController>();
        (end.Plaque, end.PlaqueRoot, end.EndLabel, end.ImageAnimation) = (plaque, root.Transform, label, wobble);
        return end;
    }

    private static Transform Point(EngineHost host, string name, Vector3 at, Transform parent)
    {
        var point = host.CreateObject(name, parent);
        // Set through Position and not LocalPosition, so the place is not an offset from the
        // parent.
        point.Transform.Position = at;
        return point.Transform;
    }
}
