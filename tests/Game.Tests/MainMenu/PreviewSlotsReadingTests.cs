/*
 * Compares MiniGamePreviewSlots.ReadTiles with a reference reading built on XDocument, over the
 * shipped SVG icons and over small drawings written here. Both readers take a path, so each
 * drawing first goes to a file of its own in a temporary folder that lives as long as the test
 * instance. The expected tiles come from ReadByXml, so a change to what counts as a tile has to be
 * made in both readers. Malformed drawings have no reference list: there the XML reader must throw
 * and the scanner must return nothing.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using EduTumbli.MetaGame.MainMenu.MiniGames;

namespace Tumbli.Game.Tests.MainMenu;

/// <summary>The icons' tiles are read by the menu's own scanner: it must find what an XML reader finds, and nothing in a text an XML reader refuses.</summary>
public sealed class PreviewSlotsReadingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("preview-slots-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string> ShippedIcons()
    {
        var data = new TheoryData<string>();
        // The file system promises no order, so the names are sorted ordinally to keep the cases
        // in the same order everywhere.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Content.ContentPaths.Content, "pictures", "games"), "*.svg").Order(StringComparer.Ordinal))
        {
            data.Add(Path.GetFileName(file));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedIcons))]
    public void Every_shipped_icon_gives_the_tiles_an_XML_reader_gives(string icon)
    {
        var path = Path.Combine(Content.ContentPaths.Content, "pictures", "games", icon);

        Assert.Equal(ReadByXml(path), MiniGamePreviewSlots.ReadTiles(path));
    }

    /// <summary>
    /// Each number is the count of tiles expected. An element counts by its local name, so s:rect
    /// is a tile, but s:fill is not the plain fill attribute. Text in comments and CDATA never
    /// counts, while url(&amp;#35;t) does, since the reference decodes to #.
    /// </summary>
    public static TheoryData<string, int> Drawings => new()
    {
        { """<svg xmlns="http://www.w3.org/2000/svg"><rect x="1" y="2" width="30" height="40" fill="url(#t)"/></svg>""", 1 },
        { """<?xml version="1.0"?><!DOCTYPE svg><svg><g><g><rect fill="url(#t)" x="5.5" y="-2" width="1e1" height="3" transform="rotate(-12.5 7 8)"></rect></g></g></svg>""", 1 },
        { """<svg><rect x = '4' y= "5" width ='6' height="7" fill = 'url(#t)' transform="rotate(30,1,1)" /></svg>""", 1 },
        { """<svg xmlns:s="urn:s"><s:rect fill="url(#t)" x="1" y="1" width="2" height="2"/><rect s:fill="url(#t)" x="1"/></svg>""", 1 },
        { """<svg><rect fill="url(&#35;t)" x="1" y="1" width="2" height="2"/><rect fill="url(#t)" title="a &lt; b &amp; c &gt; d" x="3" y="3" width="4" height="4"/></svg>""", 2 },
        { """<svg><!-- <rect fill="url(#t)" x="9" y="9" width="9" height="9"/> --><rect fill="url(#u)" x="1" y="1" width="1" height="1"/><rect x="2" y="2" width="2" height="2"/></svg>""", 0 },
        { """<svg><style><![CDATA[ <rect fill="url(#t)" x="9"/> ]]></style><rect fill="url(#t)" x="1" y="1" width="2" height="2" transform="scale(2)"/></svg>""", 1 },
        { """<svg><rectangle fill="url(#t)" x="1"/><rect fill="url(#t)"/><text>a > b</text></svg>""", 1 },
    };

    [Theory]
    [MemberData(nameof(Drawings))]
    public void A_drawing_gives_the_tiles_an_XML_reader_gives(string drawing, int tiles)
    {
        var path = Write(drawing);

        var read = MiniGamePreviewSlots.ReadTiles(path);

        // The fixed count catches both readers agreeing on a wrong list, such as an empty one.
        Assert.Equal(tiles, read.Count);
        Assert.Equal(ReadByXml(path), read);
    }

    [Theory]
    [InlineData("""<svg><rect fill="url(#t)" x="1" """)]
    [InlineData("""<svg><rect fill="url(#t) x="1"/></svg>""")]
    [InlineData("""<svg><rect fill="url(#t)" x="1"/><!-- left open <rect/>""")]
    [InlineData("""<svg><rect fill="url(#t)" x="1"/><![CDATA[ left open""")]
    [InlineData("""<svg><rect fill="url(#t)" x/></svg>""")]
    [InlineData("""<svg><rect fill="url(#t)" x=1/></svg>""")]
    public void A_drawing_left_open_gives_no_tiles(string drawing)
    {
        var path = Write(drawing);

        // Proves first that the text really is refused. Some of these drawings hold a complete
        // rect before the break, so the scanner must also drop tiles it has already passed.
        Assert.Throws<XmlException>(() => XDocument.Load(path));
        Assert.Empty(MiniGamePreviewSlots.ReadTiles(path));
    }

    private string Write(string drawing)
    {
        var path = Path.Combine(_folder, Guid.NewGuid().ToString("N") + ".svg");
        File.WriteAllText(path, drawing);
        return path;
    }

    /// <summary>The tiles as the menu read them with an XML document before it had its own scanner.</summary>
    private static List<(float X, float Y, float Width, float Height, float Degrees)> ReadByXml(string path)
    {
        var tiles = new List<(float, float, float, float, float)>();
        foreach (var rect in XDocument.Load(path).Descendants().Where(e => e.Name.LocalName == "rect" && Attribute(e, "fill") == MiniGamePreviewSlots.TileFill))
        {
            // "rotate(-12.5 7 8)" is cut to "-12.5 7 8)" and split, and its first piece gives
            // -12.5; the centre is ignored. Another transform, such as scale(2), gives 0.
            var turn = Attribute(rect, "transform") is { } transform && transform.StartsWith("rotate(", StringComparison.Ordinal)
                ? float.Parse(transform["rotate(".Length..].Split([' ', ',', ')'], StringSplitOptions.RemoveEmptyEntries)[0], CultureInfo.InvariantCulture)
                : 0f;
            tiles.Add((Number(rect, "x"), Number(rect, "y"), Number(rect, "width"), Number(rect, "height"), turn));
        }

        return tiles;
    }

    private static string? Attribute(XElement element, string name) => (string?)element.Attribute(name);

    /// <summary>
    /// A missing or unreadable number counts as 0, so a rect with only a fill is still a tile, all
    /// zeros. The float style accepts "1e1" as 10.
    /// </summary>
    private static float Number(XElement element, string name) =>
        float.TryParse(Attribute(element, name), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;
}
