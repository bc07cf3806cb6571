using System.Globalization;
using System.Numerics;
using System.Xml.Linq;
using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.MainMenu.MiniGames;

/// <summary>
/// The letter slots of a game's icon, read from the icon itself: the cream tiles of the drawing
/// (rectangles filled with its "t" gradient) are where the letter screen sets its letters, so a
/// redrawn icon brings its slots along. A slot is the tile's rectangle, a little inset, with the
/// tile's turn.
/// </summary>
public static class MiniGamePreviewSlots
{
    public const string TileFill = "url(#t)";

    /// <summary>The share of a tile's side a letter may fill.</summary>
    public const float Inset = 0.8f;

    /// <summary>The tiles of the drawing in document order, as view-box rectangles with their turn in degrees; none when the file is missing or unreadable.</summary>
    public static List<(float X, float Y, float Width, float Height, float Degrees)> ReadTiles(string svgPath)
    {
        ArgumentNullException.ThrowIfNull(svgPath);
        var tiles = new List<(float, float, float, float, float)>();
        if (!File.Exists(svgPath))
        {
            return tiles;
        }

        XDocument document;
        try
        {
            document = XDocument.Load(svgPath);
        }
        catch (System.Xml.XmlException)
        {
            return tiles;
        }

        foreach (var rect in document.Descendants().Where(e => e.Name.LocalName == "rect" && (string?)e.Attribute("fill") == TileFill))
        {
            tiles.Add((Number(rect, "x"), Number(rect, "y"), Number(rect, "width"), Number(rect, "height"), Turn((string?)rect.Attribute("transform"))));
        }

        return tiles;
    }

    /// <summary>The slots over <paramref name="picture"/> drawn from a view box of <paramref name="viewBox"/> units, in the picture's local units around its pivot.</summary>
    public static List<MiniGamePreviewLetter> Slots(IEnumerable<(float X, float Y, float Width, float Height, float Degrees)> tiles, Sprite picture, Material material, float viewBox = 256f)
    {
        ArgumentNullException.ThrowIfNull(tiles);
        ArgumentNullException.ThrowIfNull(picture);
        var unit = picture.Size.X / viewBox;
        var origin = new Vector2(picture.Pivot.X * picture.Size.X, picture.Pivot.Y * picture.Size.Y);
        return [.. tiles.Select(t => new MiniGamePreviewLetter
        {
            TextMaterialPreset = material,
            TextLocalPosition = new Vector3(((t.X + (t.Width / 2f)) * unit) - origin.X, picture.Size.Y - ((t.Y + (t.Height / 2f)) * unit) - origin.Y, 0f),
            TextRectDimensions = new Vector3(t.Width * unit * Inset, t.Height * unit * Inset, 0f),

            // The drawing turns clockwise with y down; the world turns the other way with y up.
            TextRectRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -t.Degrees * MathF.PI / 180f),
        })];
    }

    private static float Number(XElement element, string name) =>
        float.TryParse((string?)element.Attribute(name), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;

    private static float Turn(string? transform)
    {
        if (transform is null || !transform.StartsWith("rotate(", StringComparison.Ordinal))
        {
            return 0f;
        }

        var inside = transform["rotate(".Length..].Split([' ', ',', ')'], StringSplitOptions.RemoveEmptyEntries);
        return inside.Length > 0 && float.TryParse(inside[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var degrees) ? degrees : 0f;
    }
}
