using System.Globalization;
using System.Numerics;
using System.Net;
using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.MainMenu.MiniGames;

/// <summary>
/// The letter slots of a game's icon, read from the icon itself: the cream tiles of the drawing
/// (rectangles filled with its "t" gradient) are where the letter screen sets its letters, so a
/// redrawn icon brings its slots along. A slot is the tile's rectangle, a little inset, with the
/// tile's turn. The drawing's start tags are read by a small scanner of their own: the menu reads
/// every icon as it loads, and the runtime's XML readers are large libraries that nothing else at the
/// menu needs.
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

        if (StartTags(File.ReadAllText(svgPath)) is not { } tags)
        {
            return tiles;
        }

        foreach (var (name, attributes) in tags)
        {
            if (name == "rect" && attributes.GetValueOrDefault("fill") == TileFill)
            {
                tiles.Add((Number(attributes, "x"), Number(attributes, "y"), Number(attributes, "width"), Number(attributes, "height"), Turn(attributes.GetValueOrDefault("transform"))));
            }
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

    /// <summary>
    /// The start tags of an XML text in document order, each as its local name and its attributes by name;
    /// null when a tag, comment or attribute is left open. Comments, processing instructions,
    /// CDATA sections, declarations and end tags are passed over.
    /// </summary>
    internal static List<(string Name, Dictionary<string, string> Attributes)>? StartTags(string text)
    {
        var tags = new List<(string, Dictionary<string, string>)>();
        var at = 0;
        while ((at = text.IndexOf('<', at)) >= 0)
        {
            var passed = Passed(text, at, "<!--", "-->") ?? Passed(text, at, "<![CDATA[", "]]>") ?? Passed(text, at, "<?", "?>") ?? Passed(text, at, "<!", ">") ?? Passed(text, at, "</", ">");
            if (passed is { } next)
            {
                if (next < 0)
                {
                    return null;
                }

                at = next;
                continue;
            }

            var nameEnd = at + 1;
            while (nameEnd < text.Length && !char.IsWhiteSpace(text[nameEnd]) && text[nameEnd] is not ('/' or '>'))
            {
                nameEnd++;
            }

            var name = text[(at + 1)..nameEnd];
            var attributes = new Dictionary<string, string>(StringComparer.Ordinal);
            at = nameEnd;
            while (true)
            {
                at = SkipSpace(text, at);
                if (at >= text.Length)
                {
                    return null;
                }

                if (text[at] == '>' || text.AsSpan(at).StartsWith("/>"))
                {
                    at += text[at] == '>' ? 1 : 2;
                    break;
                }

                var equals = text.IndexOf('=', at);
                var open = equals < 0 ? -1 : SkipSpace(text, equals + 1);
                if (open < 0 || open >= text.Length || text[open] is not ('"' or '\'') || text.AsSpan(at, equals - at).TrimEnd().IndexOfAny(" \t\r\n<>/") >= 0)
                {
                    return null;
                }

                var close = text.IndexOf(text[open], open + 1);
                if (close < 0)
                {
                    return null;
                }

                var value = text[(open + 1)..close];
                attributes[text[at..equals].TrimEnd()] = value.Contains('&') ? WebUtility.HtmlDecode(value) : value;
                at = close + 1;
            }

            tags.Add((LocalName(name), attributes));
        }

        return tags;
    }

    /// <summary>Where the text goes on after a construct that opens with <paramref name="opening"/> at <paramref name="at"/>: -1 when it is never closed, null when the text does not open with it there.</summary>
    private static int? Passed(string text, int at, string opening, string closing)
    {
        if (!text.AsSpan(at).StartsWith(opening))
        {
            return null;
        }

        var end = text.IndexOf(closing, at + opening.Length, StringComparison.Ordinal);
        return end < 0 ? -1 : end + closing.Length;
    }

    private static int SkipSpace(string text, int at)
    {
        while (at < text.Length && char.IsWhiteSpace(text[at]))
        {
            at++;
        }

        return at;
    }

    private static string LocalName(string name) => name[(name.IndexOf(':') + 1)..];

    private static float Number(Dictionary<string, string> attributes, string name) =>
        float.TryParse(attributes.GetValueOrDefault(name), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;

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
