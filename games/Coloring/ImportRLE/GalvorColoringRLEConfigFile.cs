/*
 * Converts a picture config to JSON text and back. Write builds a node tree from the config and
 * its areas; Read parses the text, rebuilds colours, boxes and areas through the private helpers,
 * and reports a malformed document as a FormatException. The writing and reading helpers mirror
 * each other, so a change to a key, the order of the corners or the colour layout has to be made
 * on both sides. No state is kept between calls.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tumbli.Engine.Mathematics;

namespace Galvor.Game.Coloring.ImportRLE;

/// <summary>
/// The stored form of a picture config: a JSON document holding the two picture blocks in base64,
/// the ignore colours and the area records with their title boxes. Colours are written as their
/// 8-bit channels, "RRGGBBAA".
/// </summary>
public static class GalvorColoringRLEConfigFile
{
    /// <exception cref="FormatException">The document is not a picture config.</exception>
    public static GalvorColoringRLEConfig Read(string json, string name = "")
    {
        try
        {
            var root = JsonNode.Parse(json)!.AsObject();
            // ToList runs the parsing here, inside the try; a lazy sequence would fail later,
            // outside the catch.
            var areas = root["areas"]!.AsArray().Select(a => ReadArea(a!.AsObject())).ToList();
            // A missing ignoreColors key reads as an empty list, while a missing areas, coloring
            // or outline ends in the catch.
            var ignore = root["ignoreColors"]?.AsArray().Select(c => ParseColor((string)c!)).ToList() ?? [];
            return new GalvorColoringRLEConfig(Convert.FromBase64String((string)root["coloring"]!), Convert.FromBase64String((string)root["outline"]!), areas, ignore) { Name = name };
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NullReferenceException or ArgumentException or FormatException or InvalidCastException)
        {
            // A missing node shows up as a null reference or null argument, so those types are
            // caught too; the cause stays as the inner exception.
            throw new FormatException($"The coloring picture \"{name}\" is not a picture config: {e.Message}", e);
        }
    }

    public static string Write(GalvorColoringRLEConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        var root = new JsonObject
        {
            ["coloring"] = Convert.ToBase64String(config.Coloring),
            ["outline"] = Convert.ToBase64String(config.Outline),
            ["ignoreColors"] = new JsonArray([.. config.IgnoreColors.Select(c => (JsonNode)FormatColor(c))]),
            ["areas"] = new JsonArray([.. config.Areas.Select(WriteArea)]),
        };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = false }) + "\n";
    }

    private static JsonNode WriteArea(AreaInfo area) => new JsonObject
    {
        ["id"] = area.Id,
        ["color"] = FormatColor(area.Color),
        ["bounds"] = Corners(area.Bounds),
        ["text"] = new JsonArray([.. area.TextBounds.Select(t => (JsonNode)new JsonObject
        {
            // Stored as its number, so renumbering ColoringTextMode would change the meaning of
            // stored documents.
            ["mode"] = (int)t.Mode,
            ["rect"] = Corners(t.Rect),
            ["angle"] = t.Angle,
            ["aspect"] = new JsonArray(t.Aspect.X, t.Aspect.Y),
        })]),
    };

    private static AreaInfo ReadArea(JsonObject node)
    {
        var area = new AreaInfo((int)node["id"]!, ParseColor((string)node["color"]!)) { Bounds = ReadRect(node["bounds"]!.AsArray()) };
        area.TextBounds = [.. (node["text"]?.AsArray() ?? []).Select(t =>
        {
            var box = t!.AsObject();
            var aspect = box["aspect"]!.AsArray();
            return new ColoringTextRect(ReadRect(box["rect"]!.AsArray()), (int)box["angle"]!, new System.Numerics.Vector2((float)aspect[0]!, (float)aspect[1]!))
            {
                Mode = (ColoringTextMode)(int)box["mode"]!,
            };
        })];
        return area;
    }

    /// <summary>
    /// An empty box becomes an empty array, which ReadRect turns back into an empty box instead of
    /// a pixel at (0, 0).
    /// </summary>
    private static JsonArray Corners(ColoringRect rect) => rect.HasValue ? new JsonArray(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y) : [];

    private static ColoringRect ReadRect(JsonArray corners) =>
        corners.Count == 4 ? new ColoringRect(((int)corners[0]!, (int)corners[1]!), ((int)corners[2]!, (int)corners[3]!)) : new ColoringRect();

    private static string FormatColor(Color color)
    {
        var c = color.ToColor32();
        return string.Create(CultureInfo.InvariantCulture, $"{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}");
    }

    private static Color ParseColor(string text)
    {
        var value = uint.Parse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        // Takes the channels from the top byte down: "FF800040" gives R 255, G 128, B 0 and A 64.
        return new Color32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value).ToColor();
    }
}
