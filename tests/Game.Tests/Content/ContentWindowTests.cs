/*
 * Draws the word pictures and the letters in a real engine window, then measures pixels of the
 * screenshot to prove that something visible came out. Both tests follow the same path: open a
 * window, install the content loader, request sprites, run a frame, fill the grid cells, take a
 * screenshot and inspect it. MakeCell places objects in world units while CellRect gives the same
 * cells in screen pixels, so the two layouts must be changed together. Blank cells are collected
 * and asserted at the end, which lets one run name them all.
 */
using System.Numerics;
using Galvor.Content;
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Window;
using Tumbli.Game.Tests.Window;
using Tumbli.Engine.Text;
using static Tumbli.TestKit.Support.WindowShots;

namespace Tumbli.Game.Tests.Content;

/// <summary>
/// Contact sheets of the shipped pictures drawn through the engine in a real window (a virtual
/// screen when there is none): every word picture at 112 px with its Russian word under it, and
/// every letter of both alphabets on the letter tile. The screenshots are kept under the test
/// output folder ("content-sheets") so that a person can look at them.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ContentWindowTests(VirtualDisplay display) : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    /// <summary>
    /// Used both to open the window and to turn pixels into world points in World; with two
    /// different values the drawn cells would no longer lie under the measured rectangles.
    /// </summary>
    private const float PixelsPerUnit = 100f;

    /// <summary>
    /// Serves as the window's background and as the reference for "nothing drawn here" in the pixel
    /// checks.
    /// </summary>
    private static readonly Color Background = new(0.96f, 0.95f, 0.92f, 1f);
    private static readonly Color Ink = new(0.17f, 0.17f, 0.23f, 1f);

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test starts with its own
    /// cache folder and Dispose removes it from use afterwards.
    /// </summary>
    private readonly TempFolder _cache = new();

    public static string SheetFolder => Path.Combine(AppContext.BaseDirectory, "content-sheets");

    public void Dispose()
    {
        _cache.Dispose();
    }

    [Fact]
    public void Every_word_picture_is_drawn_on_a_sheet_with_its_Russian_word_under_it()
    {
        display.Require();
        // The grid fills the window exactly: 10 × 128 = 1280 wide and 5 × 144 = 720 high, which
        // gives 50 words a page. Larger cells or more rows would push pictures out of the
        // screenshot.
        const int columns = 10, rows = 5, cellWidth = 128, cellHeight = 144, picturePixels = 112;
        using var host = new EngineHost();
        using var window = OpenWindow(host);
        var loader = StandardContent.Install(host, ContentPaths.Content, _cache.Path, new TemplateCatalogue());
        // The cells are created once and reused for each page, so a page has to overwrite or clear
        // what the previous one left in them.
        var cells = Enumerable.Range(0, columns * rows).Select(i => MakeCell(host, i, columns, cellWidth, cellHeight, picturePixels)).ToArray();
        var words = ContentData.Shared.Images;
        var empty = new List<string>();

        // Rounds the page count up: 120 words give pages 0, 1 and 2, the last with 20 words.
        for (var page = 0; page * cells.Length < words.Length; page++)
        {
            var pageWords = words.Skip(page * cells.Length).Take(cells.Length).ToArray();
            var handles = pageWords.Select(w => loader.LoadAssetAsync<Sprite>($"{StandardContent.PicturesGroup}/words/{w.Image}")).ToArray();
            // A frame passes between requesting the sprites and reading their results below.
            window.RunFrame(1f / 60f);
            for (var i = 0; i < cells.Length; i++)
            {
                var shown = i < pageWords.Length;
                cells[i].Picture.Sprite = shown ? handles[i].Result : null;
                // A row without a Russian word shows its English one. Cells past the end of a
                // short last page get no sprite and an empty text, or they would still show the
                // page before.
                cells[i].Label.Text = shown ? (pageWords[i].Ru.Length > 0 ? pageWords[i].Ru : pageWords[i].En) : string.Empty;
            }

            // Taken before the asserts, so a page that fails them has already been captured.
            var shot = Screenshot(window, $"word-pictures-{page + 1}.png");

            Assert.All(handles, h => Assert.Equal(AsyncOperationStatus.Succeeded, h.Status));
            for (var i = 0; i < pageWords.Length; i++)
            {
                // Matches MakeCell: the picture is inset by (128 - 112) / 2 = 8 pixels from the
                // left and 8 from the top.
                var picture = CellRect(i, columns, cellWidth, cellHeight, (cellWidth - picturePixels) / 2, 8, picturePixels, picturePixels);
                // Covers rows 118 to 140 of the cell, centred on the label's own height of 144 -
                // 15 = 129.
                var label = CellRect(i, columns, cellWidth, cellHeight, 4, cellHeight - 26, cellWidth - 8, 22);
                // Text covers far less of its box than a picture does, hence the lower limit:
                // about 627 of 12544 pixels for the picture, but only about 26 of 2640 for the
                // label.
                if (ShareDiffering(shot, picture, Background) < 0.05 || ShareDiffering(shot, label, Background) < 0.01)
                {
                    empty.Add(pageWords[i].Image);
                }
            }

            foreach (var handle in handles)
            {
                handle.Release();
            }
        }

        Assert.Empty(empty);
        Assert.False(host.Log.HasErrors, string.Join('\n', host.Log.Entries.Select(e => e.Message)));
    }

    [Fact]
    public void Every_letter_of_both_alphabets_is_drawn_on_the_letter_tile()
    {
        display.Require();
        // The two alphabets have 33 + 26 = 59 letters, which take 5 rows of 12: 1272 by 600
        // pixels, inside the window.
        const int columns = 12, cellWidth = 106, cellHeight = 120, tilePixels = 100;
        using var host = new EngineHost();
        using var window = OpenWindow(host);
        var loader = StandardContent.Install(host, ContentPaths.Content, _cache.Path, new TemplateCatalogue());
        var letters = ContentLanguage.All.SelectMany(l => l.Alphabet.Select(c => c.ToString())).ToArray();
        var tile = loader.LoadAssetAsync<Sprite>($"{StandardContent.PicturesGroup}/ui/letter_tile");
        window.RunFrame(1f / 60f);

        for (var i = 0; i < letters.Length; i++)
        {
            var cell = MakeCell(host, i, columns, cellWidth, cellHeight, tilePixels, labelled: false);
            cell.Picture.Sprite = tile.Result;
            // Moves the label from its default place onto the tile, raised by 0.04 units, which is
            // 4 pixels at 100 pixels a unit.
            cell.Label.Transform.Position = cell.Picture.Transform.Position + new Vector3(0f, 0.04f, -0.1f);
            cell.Label.FontSize = 0.66f;
            cell.Label.Text = letters[i];
        }

        var shot = Screenshot(window, "letter-tiles.png");

        Assert.Equal(AsyncOperationStatus.Succeeded, tile.Status);
        // Looks for ink rather than for a difference from the background, because the tile alone
        // would already differ. The 44 pixel square shares the tile's centre: 31 + 22 = 53 across
        // and 36 + 22 = 58 down. Under 5% ink, about 97 of 1936 pixels, counts as blank.
        var blank = letters.Where((_, i) => ShareNear(shot, CellRect(i, columns, cellWidth, cellHeight, (cellWidth - 44) / 2, 8 + ((tilePixels - 44) / 2), 44, 44), Ink) < 0.05);
        Assert.Empty(blank);
        Assert.False(host.Log.HasErrors, string.Join('\n', host.Log.Entries.Select(e => e.Message)));
    }

    private static GameWindow OpenWindow(EngineHost host) => WorldWindow.Open(host, "Tumbli content", Width, Height, PixelsPerUnit, Background);

    /// <summary>A picture in the top of a grid cell and a label under it; pictures are 256 px drawings.</summary>
    private static (SpriteRenderer Picture, TextRenderer Label) MakeCell(EngineHost host, int index, int columns, int cellWidth, int cellHeight, int picturePixels, bool labelled = true)
    {
        // Integer division picks the row and the remainder the column: index 13 in 10 columns of
        // 128 by 144 starts at (384, 144).
        var (left, top) = (index % columns * cellWidth, index / columns * cellHeight);
        var picture = host.CreateObject("Picture " + index).AddComponent<SpriteRenderer>();
        picture.Transform.Position = World(left + (cellWidth / 2f), top + 8 + (picturePixels / 2f));
        picture.Transform.LocalScale = Vector3.One * (picturePixels / 256f);
        var label = host.CreateObject("Label " + index).AddComponent<TextRenderer>();
        label.Transform.Position = labelled ? World(left + (cellWidth / 2f), top + cellHeight - 15) : picture.Transform.Position;
        label.FontSize = 0.17f;
        label.Color = Ink;
        label.SortingOrder = 1;
        return (picture, label);
    }

    /// <summary>The world point of a screen pixel (y down from the top left).</summary>
    private static Vector3 World(float x, float y) => new((x - (Width / 2f)) / PixelsPerUnit, ((Height / 2f) - y) / PixelsPerUnit, 0f);

    /// <summary>A rectangle of screen pixels given relative to the top left of a grid cell.</summary>
    private static (int X, int Y, int W, int H) CellRect(int index, int columns, int cellWidth, int cellHeight, int x, int y, int width, int height) =>
        ((index % columns * cellWidth) + x, (index / columns * cellHeight) + y, width, height);

    private static RgbaImage Screenshot(GameWindow window, string name) => WorldWindow.Screenshot(window, SheetFolder, name);

    /// <summary>
    /// The three channel differences are added up before the comparison, so small shifts in several
    /// channels can count together.
    /// </summary>
    private static double ShareDiffering(RgbaImage shot, (int X, int Y, int W, int H) rect, Color colour) =>
        Share(shot, rect, (r, g, b) => Math.Abs(r - colour.R) + Math.Abs(g - colour.G) + Math.Abs(b - colour.B) > 0.12f);

    /// <summary>
    /// The limit is wider than a tint but far from the background, which differs from the ink by
    /// 0.79 + 0.78 + 0.69 = 2.26.
    /// </summary>
    private static double ShareNear(RgbaImage shot, (int X, int Y, int W, int H) rect, Color colour) =>
        Share(shot, rect, (r, g, b) => Math.Abs(r - colour.R) + Math.Abs(g - colour.G) + Math.Abs(b - colour.B) < 0.25f);
}
