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

    /// <summary>How much of a tile its trigger covers across: a letter takes a place only when well over it.</summary>
    public const float TriggerShare = 0.6f;

    /// <summary>A place's tile, in the places' band: under every letter.</summary>
    public const int PlaceOrder = SortingBands.Places;

    /// <summary>A standing letter (its sorting group), and within it the picture its tile rides on.</summary>
    public const int LetterOrder = SortingBands.Pieces;

    /// <summary>A letter's tile, over its backing.</summary>
    public const int LetterTileOrder = SortingBands.Pieces + 1;

    /// <summary>A letter's glyph, over its tile.</summary>
    public const int LetterInkOrder = SortingBands.Pieces + 2;

    /// <summary>
    /// A letter held by the finger (its sorting group): over the standing letters, still under what
    /// a skin stands over them (<see cref="OverLettersOrder"/>) and its character.
    /// </summary>
    public const int HeldLetterOrder = LetterInkOrder;

    /// <summary>What a skin stands over the letters and under its character: the train's smoke, the animals, the bed.</summary>
    public const int OverLettersOrder = SortingBands.Pieces + 3;

    /// <summary>A character's body; its face one step above (<see cref="CharacterFaceOrder"/>).</summary>
    public const int CharacterOrder = SortingBands.Pieces + 4;

    public const int CharacterFaceOrder = SortingBands.Pieces + 5;

    /// <summary>What a skin lays over its character: the blanket that tucks it in.</summary>
    public const int OverCharacterOrder = SortingBands.Pieces + 6;

    /// <summary>How much wider than the tile a letter's backing is.</summary>
    private const float BackingShare = 1.5f;

    private const float LetterFontSize = 1.1f;

    private const float LetterRimWidth = 0.45f;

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

    /// <summary>One of the game's pictures, <paramref name="size"/> reference pixels across, at a local position.</summary>
    public static SpriteRenderer Picture(EngineHost host, string name, Transform parent, string picture, float size, int order, Vector3 at)
    {
        var renderer = ShellViews.Picture(host, name, parent, Pictures + picture, size, order);
        renderer.Transform.LocalPosition = at;
        return renderer;
    }

    /// <summary>One of the game's pictures as a scene's layout lays it.</summary>
    public static SpriteRenderer Picture(EngineHost host, string name, Transform parent, DragSymbolPicture picture, int order)
    {
        ArgumentNullException.ThrowIfNull(picture);
        return Picture(host, name, parent, picture.Picture, picture.Size, order, picture.At);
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
        (trigger.Size, trigger.IsTrigger) = (new Vector2(TileSize * TriggerShare), true);
        var picture = Tile(host, root.Transform, "place", PlaceOrder);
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
        (trigger.Size, trigger.IsTrigger) = (new Vector2(TileSize * TriggerShare), true);
        root.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        root.AddComponent<SortingGroup>().SortingOrder = LetterOrder;
        var view = host.CreateObject("View", root.Transform).Transform;
        if (backing is not null)
        {
            ShellViews.Picture(host, "Backing", view, Pictures + backing, TileSize * BackingShare * 100f, LetterOrder);
        }

        var picture = Tile(host, view, "letter", LetterTileOrder);
        var label = host.CreateObject("Letter", view).AddComponent<TextRenderer>();
        (label.FontSize, label.Color, label.SortingOrder) = (LetterFontSize, Ink, LetterInkOrder);
        label.Alignment = TextAlignment.MiddleCenter;

        // A light rim keeps the dark letter readable on the darker tints and over the form's own outline.
        (label.OutlineColor, label.OutlineWidth) = (Color.White, LetterRimWidth);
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
