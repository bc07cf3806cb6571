using System.Numerics;
using EduTumbli.GameCore.Shell;
using Tumbli.Engine.Core;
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

    public static readonly Color Ink = new(0.17f, 0.17f, 0.23f, 1f);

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
        return place;
    }

    public static InsertingElement Element(EngineHost host, string name, Transform parent, Vector3 position, Transform dragLayer)
    {
        var root = host.CreateObject(name, parent);
        root.Transform.LocalPosition = position;
        var trigger = root.AddComponent<BoxCollider2D>();
        (trigger.Size, trigger.IsTrigger) = (new Vector2(TileSize * 0.6f), true);
        root.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        root.AddComponent<SortingGroup>().SortingOrder = 1;
        var view = host.CreateObject("View", root.Transform).Transform;
        var picture = Tile(host, view, "letter", 2);
        var label = host.CreateObject("Letter", view).AddComponent<TextRenderer>();
        (label.FontSize, label.Color, label.SortingOrder) = (1.1f, Ink, 3);
        label.Alignment = TextAlignment.MiddleCenter;
        var draggable = root.AddComponent<DraggableItem>();
        (draggable.View, draggable.DragLayer) = (view, dragLayer);
        var element = root.AddComponent<InsertingElement>();
        element.Text = label;
        var tint = root.AddComponent<ColorSetterSRColor>();
        (tint.SpriteRenderer, tint.Tints) = (picture, Tints);
        return element;
    }

    private static SpriteRenderer Tile(EngineHost host, Transform parent, string picture, int order) =>
        ShellViews.Picture(host, "Tile", parent, Pictures + picture, TileSize * 100f, order);
}
