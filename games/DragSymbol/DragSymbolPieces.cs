using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Shell;
using EduTumbli.Shared;
using Tumbli.Engine.Core;
using Tumbli.Engine.Director;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// Builds the letters and places every skin shows: a tinted tile with its trigger, and for a
/// letter the glyph from the game's font on top. Sizes are world units, 100 reference pixels each.
/// </summary>
public static class DragSymbolPieces
{
    public const string Pictures = "Pictures/games/dragsymbol/";
    public const float TileSize = 1.5f;

    /// <summary>The tints of the colours, in the menus' palette.</summary>
    public static readonly IReadOnlyDictionary<ColorEnum, Color> Tints = new Dictionary<ColorEnum, Color>
    {
        [ColorEnum.Green] = new(0.55f, 0.89f, 0.37f, 1f),
        [ColorEnum.Pink] = new(1f, 0.60f, 0.75f, 1f),
        [ColorEnum.Red] = new(1f, 0.42f, 0.42f, 1f),
        [ColorEnum.Blue] = new(0.44f, 0.82f, 1f, 1f),
        [ColorEnum.Yellow] = new(1f, 0.89f, 0.36f, 1f),
    };

    public static readonly Color Ink = GamePalette.Ink;

    /// <summary>The room a letter has inside each form's outline, in world units (a tile is <see cref="TileSize"/> across).</summary>
    public static readonly IReadOnlyDictionary<FormEnum, Vector2> LetterRoom = new Dictionary<FormEnum, Vector2>
    {
        [FormEnum.Flower] = new(0.62f, 0.62f),
        [FormEnum.Heart] = new(0.66f, 0.56f),
        [FormEnum.Hexagon] = new(0.8f, 0.72f),
        [FormEnum.Rhombus] = new(0.5f, 0.52f),
        [FormEnum.Circle] = new(0.8f, 0.76f),
        [FormEnum.Square] = new(0.9f, 0.8f),
        [FormEnum.Star] = new(0.5f, 0.46f),
        [FormEnum.Trapezoid] = new(0.74f, 0.66f),
    };

    /// <summary>Every form but none: each has a letter's picture "form_name" and a place's "form_name_place".</summary>
    public static readonly IReadOnlyList<FormEnum> Forms = [.. Enum.GetValues<FormEnum>().Where(f => f != FormEnum.None)];

    /// <summary>The game's settings as every skin uses them: five colours, eight forms, each drawn once a word.</summary>
    public static DragSymbolSettings Settings(Transform dragLayer) =>
        new([ColorEnum.Green, ColorEnum.Pink, ColorEnum.Red, ColorEnum.Blue, ColorEnum.Yellow], Forms)
        {
            InsertingFormSpriteSettings = FormSprites(""),
            PlaceFormSpriteSettings = FormSprites("_place"),
            DragLayer = dragLayer,
        };

    /// <summary>The pictures of the forms, with a suffix to the form's name ("" for letters, "_place" for places).</summary>
    public static List<ElementSpriteSettings> FormSprites(string suffix) =>
        [.. Forms.Select(f => new ElementSpriteSettings(ColorEnum.None, f, $"{Pictures}form_{f.ToString().ToLowerInvariant()}{suffix}"))];

    /// <summary>What every DragSymbol scene stands on: the mini-game stage over the skin's sky.</summary>
    public static MiniGameStage Stage(Scene scene, Color sky) => MiniGameStage.Build(scene, sky);

    /// <summary>One of the game's pictures, <paramref name="size"/> reference pixels across, at a local position.</summary>
    public static SpriteRenderer Picture(EngineHost host, string name, Transform parent, string picture, float size, int order, Vector3 at)
    {
        var renderer = ShellViews.Picture(host, name, parent, Pictures + picture, size, order);
        renderer.Transform.LocalPosition = at;
        return renderer;
    }

    /// <summary>A timeline player of its own under the skin's controller object.</summary>
    public static PlayableDirector Director(SceneObject owner, string name, TimelineAsset asset)
    {
        var director = owner.Host.CreateObject(name, owner.Transform).AddComponent<PlayableDirector>();
        director.PlayableAsset = asset;
        return director;
    }

    public static InsertingPlace Place(EngineHost host, string name, Transform parent, Vector3 position)
    {
        var root = host.CreateObject(name, parent);
        root.Transform.LocalPosition = position;
        var trigger = root.AddComponent<BoxCollider2D>();
        (trigger.Size, trigger.IsTrigger) = (new Vector2(TileSize * 0.6f), true);
        var picture = Tile(host, root.Transform, "place", 0);
        var place = root.AddComponent<InsertingPlace>();
        place.SpriteRenderer = picture;
        var tint = root.AddComponent<ColorSetterSRColor>();
        (tint.SpriteRenderer, tint.Tints) = (picture, Tints);
        root.AddComponent<FormSetterPlace>().SpriteRenderer = picture;
        return place;
    }

    /// <summary>A letter; <paramref name="backing"/> names a picture drawn behind its tile (a skin's cloud, say).</summary>
    public static InsertingElement Element(EngineHost host, string name, Transform parent, Vector3 position, Transform dragLayer, string? backing = null)
    {
        var root = host.CreateObject(name, parent);
        root.Transform.LocalPosition = position;
        var trigger = root.AddComponent<BoxCollider2D>();
        (trigger.Size, trigger.IsTrigger) = (new Vector2(TileSize * 0.6f), true);
        root.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        root.AddComponent<SortingGroup>().SortingOrder = 1;
        var view = host.CreateObject("View", root.Transform).Transform;
        if (backing is not null)
        {
            ShellViews.Picture(host, "Backing", view, Pictures + backing, TileSize * 150f, 1);
        }

        var picture = Tile(host, view, "letter", 2);
        var label = host.CreateObject("Letter", view).AddComponent<TextRenderer>();
        (label.FontSize, label.Color, label.SortingOrder) = (1.1f, Ink, 3);
        label.Alignment = TextAlignment.MiddleCenter;

        // A light rim keeps the dark letter readable on the darker tints and over the form's own outline.
        (label.OutlineColor, label.OutlineWidth) = (Color.White, 0.45f);
        var draggable = root.AddComponent<DraggableItem>();
        (draggable.View, draggable.DragLayer) = (view, dragLayer);
        var element = root.AddComponent<InsertingElement>();
        (element.Text, element.FontSize, element.LetterRoom) = (label, label.FontSize, LetterRoom);
        var tint = root.AddComponent<ColorSetterSRColor>();
        (tint.SpriteRenderer, tint.Tints) = (picture, Tints);
        root.AddComponent<FormSetterInserting>().SpriteRenderer = picture;
        return element;
    }

    private static SpriteRenderer Tile(EngineHost host, Transform parent, string picture, int order) =>
        ShellViews.Picture(host, "Tile", parent, Pictures + picture, TileSize * 100f, order);
}
