/*
 * Checks the small data pieces behind a game tile: palette, background turns, preview lookup,
 * letter font fit, grid scroll and the letter slots read from an icon's drawing. Most tests build
 * their subject by hand from blank sprites and compare it with numbers worked out from the input.
 * The installer test resolves the same pieces through a container instead, and the two tests on
 * shipped content read the real games sheet and the SVG icons on disk, so a change to that content
 * can fail them without any code change.
 */
using System.Numerics;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using EduTumbli.MetaGame.MainMenu.Previews;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Game.Tests.MainMenu;

/// <summary>The palette and background turns of default tiles, the preview lookup and the letter's font fit.</summary>
public sealed class GameTileDataTests
{
    /// <summary>
    /// Each call makes a new sprite on its own texture, so Assert.Same tells two pictures apart
    /// even when their names match. The name matters because the preview lookup uses it as its key.
    /// </summary>
    private static Sprite Picture(string name)
    {
        var sprite = Sprite.Create(new Texture2D(4, 4));
        sprite.Name = name;
        return sprite;
    }

    [Fact]
    public void SevenDefaultTilesGoRoundThePaletteOnce()
    {
        var colors = new MiniGameDefaultBackgroundColors();
        // ToList runs the seven calls once and in order. A second pass over the lazy query would
        // go on turning the palette and compare other colours.
        var shown = Enumerable.Range(0, 7).Select(_ => colors.GetNextColor()).ToList();

        Assert.True(Color.TryParseHtml("#FFACDF", out var pink));
        Assert.Equal(pink, shown[0]);
        // Six colours make one round, so the seventh call, index 6, is back at the colour of index
        // 0.
        Assert.Equal(pink, shown[6]);
        Assert.Equal(6, shown.Take(6).Distinct().Count());
        Assert.True(Color.TryParseHtml("#FF786E", out var last));
        Assert.Equal(last, shown[5]);
    }

    [Fact]
    public void BackgroundsTakeTurnsAndAnEmptyListFails()
    {
        var a = Picture("a");
        var b = Picture("b");
        var backgrounds = new MiniGameDefaultBackgroundProvider([a, b]);

        Assert.Same(a, backgrounds.GetNextBackground());
        Assert.Same(b, backgrounds.GetNextBackground());
        Assert.Same(a, backgrounds.GetNextBackground());
        // The lambda holds both the construction and the first turn, so the test passes whichever
        // of the two throws.
        Assert.Throws<InvalidOperationException>(() => new MiniGameDefaultBackgroundProvider([]).GetNextBackground());
    }

    [Fact]
    public void PreviewsAreFoundByTheirPicturesName()
    {
        var eggs = new MiniGamePreviewData { PreviewSprite = Picture("EggsPreview") };
        var previews = new MiniGamePreviewDataProvider([eggs]);

        Assert.Same(eggs, previews.GetPreviewData("EggsPreview"));
        // An empty or unknown name gives null rather than an exception, and the match is
        // case-sensitive, as the next assertion shows.
        Assert.Null(previews.GetPreviewData(""));
        Assert.Null(previews.GetPreviewData("eggspreview"));
        // Bad records fail when the provider is built, before any lookup: two records whose
        // pictures share a name, or a record with no picture at all.
        Assert.Throws<InvalidDataException>(() => new MiniGamePreviewDataProvider([eggs, new MiniGamePreviewData { PreviewSprite = Picture("EggsPreview") }]));
        Assert.Throws<InvalidDataException>(() => new MiniGamePreviewDataProvider([new MiniGamePreviewData()]));
    }

    [Theory]
    [InlineData(100f, 100f, 50f)]
    [InlineData(40f, 100f, 20f)]
    [InlineData(100f, 30f, 25f)]
    [InlineData(4f, 4f, 3f)]
    public void TheLetterGetsTheLargestSizeThatFitsWithinThePrecision(float width, float height, float largestFitting)
    {
        // A glyph 2 units wide and 1.2 high per point of font size.
        static Vector2 Glyph(float size) => new(size * 2f, size * 1.2f);

        // The tighter side decides, held between 3 and 50. For 100 by 30 the width allows 100 / 2
        // = 50 but the height only 30 / 1.2 = 25, so 25 is expected. For 4 by 4 the width allows
        // just 2, and the lower bound of 3 is the answer. The result may fall short of the best
        // size by up to the 0.1 precision, but may not exceed it.
        var fitted = FontSizeFit.Fit(new Vector2(width, height), 3f, 50f, 0.1f, Vector2.One, Glyph);

        Assert.InRange(fitted, largestFitting - 0.1f, largestFitting);
    }

    [Fact]
    public void TheScaleFactorsWidenTheGlyphInTheFitTest()
    {
        static Vector2 Glyph(float size) => new(size, size);

        // The factor 2 doubles the measured width, so a square glyph fits a 40 by 40 box at 40 / 2
        // = 20. Without the factor the fit would come out near 40 and miss the range.
        Assert.InRange(FontSizeFit.Fit(new Vector2(40f, 40f), 3f, 50f, 0.1f, new Vector2(2f, 1f), Glyph), 19.9f, 20f);
    }

    [Fact]
    public void TheInstallerGivesOnePreviewLookupWordListBackgroundTurnAndPaletteAndLeavesTheRotationToTheRoot()
    {
        var eggs = new MiniGamePreviewData { PreviewSprite = Picture("Eggs") };
        var background = Picture("default");
        using var container = new Tumbli.Engine.Injection.Container();
        // The English sheet has its headings but no rows; the Russian one has the single row that
        // is looked up below.
        container.Install(new MiniGamePreviewDataProviderInstaller(
            Tumbli.Game.Tests.RewardData.RewardSheets.Document(("PreviewWordRu", "Content,PreviewWords\nА,АИСТ"), ("PreviewWordEn", "Content,PreviewWords")),
            [eggs],
            [background]));

        Assert.Same(eggs, container.Resolve<IMiniGamePreviewDataProvider>().GetPreviewData("Eggs"));
        Assert.Equal("АИСТ", container.Resolve<IMiniGamePreviewTextProvider>().GetPreviewTextData("А", new MiniGamePreviewData { IsWord = "word" }).PreviewWords[0]);
        Assert.Same(background, container.Resolve<IMiniGameDefaultBackgroundProvider>().GetNextBackground());
        // Two resolves must give one palette object, since its turn is kept inside it: separate
        // copies would each start again from the first colour.
        Assert.Same(container.Resolve<MiniGameDefaultBackgroundColors>(), container.Resolve<MiniGameDefaultBackgroundColors>());
        // The installer must not bind the rotation, so resolving it from a container with nothing
        // else installed has to throw.
        Assert.Throws<Tumbli.Engine.Injection.InjectionException>(() => container.Resolve<MiniGamePreviewRotation>());
    }

    /// <summary>
    /// The column is the index halved and rounded down, and each column scrolls by one negative
    /// width: index 5 is in column 2, so -2 * 498 = -996.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(2, -498f)]
    [InlineData(4, -996f)]
    [InlineData(5, -996f)]
    public void TilesFillTheGridTwoToAColumn(int index, float scroll) =>
        Assert.Equal(scroll, MiniGameTiles.ColumnScroll(index, 498f));

    [Fact]
    public void EveryShippedGameHasItsIconAsPreviewAndAMissingPictureGivesNoRecord()
    {
        var rows = Tumbli.Game.Tests.Content.ContentData.Shared.Document.FindSheet("MinigamesAll")!.Parse<Tumbli.MetaGame.Configs.MiniGame.MiniGameConfigData>();
        var folder = Path.Combine(Tumbli.Game.Tests.Content.ContentPaths.Content, "pictures", "games");

        // The picture callback returns null when no SVG has the requested name, so a game whose
        // icon is missing gets no record and fails the lookup below.
        var records = MiniGamePreviewCatalogue.Create(rows, name => File.Exists(Path.Combine(folder, name + ".svg")) ? Picture("icon") : null);
        var previews = new MiniGamePreviewDataProvider(records);

        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.NotNull(previews.GetPreviewData(row.PreviewName)));
        Assert.Equal("letter", previews.GetPreviewData("DrawLetter")!.IsWord);
        Assert.Equal("empty", previews.GetPreviewData("CopyBook")!.IsWord);
        // With no picture for any row the catalogue is empty; it neither throws nor makes records
        // without a picture.
        Assert.Empty(MiniGamePreviewCatalogue.Create(rows, _ => null));
    }

    /// <summary>The icons' cream tiles are their letter slots: as many as the drawing has, each on its tile, turned as it is.</summary>
    [Theory]
    [InlineData("DragSymbolCastle", 3)]
    [InlineData("TapSymbol", 1)]
    [InlineData("TouchSymbolSummer", 2)]
    [InlineData("DrawLetter", 0)]
    [InlineData("NoSuchGame", 0)]
    public void AnIconsCreamTilesAreItsLetterSlots(string icon, int slots)
    {
        var path = Path.Combine(Tumbli.Game.Tests.Content.ContentPaths.Content, "pictures", "games", icon + ".svg");
        var picture = Sprite.Create(new Texture2D(256, 256), new Rect(0f, 0f, 256f, 256f), new Vector2(0.5f, 0.5f));
        var letters = MiniGamePreviewSlots.Slots(MiniGamePreviewSlots.ReadTiles(path), picture, new Material(Shaders.TextDefault));

        Assert.Equal(slots, letters.Count);
        // The limit 1.28 is half of the 256 wide picture at 100 pixels to a unit, so a slot's
        // centre has to lie on the picture. The lower limit also rejects a slot left at the exact
        // middle.
        Assert.All(letters, l => Assert.InRange(MathF.Abs(l.TextLocalPosition.X), 0.001f, 1.28f));
        Assert.All(letters, l => Assert.InRange(l.TextRectDimensions.X, 0.05f, 1f));
    }

    [Fact]
    public void ATurnedTileGivesATurnedSlotAtItsCentre()
    {
        // The castle's flying tile: 44 units at (150, 20), turned 12 degrees about its centre (172, 42).
        var picture = Sprite.Create(new Texture2D(256, 256), new Rect(0f, 0f, 256f, 256f), new Vector2(0.5f, 0.5f));
        // Positions run from the picture's centre (128, 128) with Y turned upwards: (172 - 128) /
        // 100 = 0.44 and (128 - 42) / 100 = 0.86. Turning Y over also reverses the sense of
        // rotation, which is why 12 degrees is expected as -12 below.
        var slot = Assert.Single(MiniGamePreviewSlots.Slots([(150f, 20f, 44f, 44f, 12f)], picture, new Material(Shaders.TextDefault)));

        Assert.Equal(0.44f, slot.TextLocalPosition.X, 3);
        Assert.Equal(0.86f, slot.TextLocalPosition.Y, 3);
        Assert.Equal(0.44f * MiniGamePreviewSlots.Inset, slot.TextRectDimensions.X, 3);
        Assert.Equal(-12f * MathF.PI / 180f, 2f * MathF.Atan2(slot.TextRectRotation.Z, slot.TextRectRotation.W), 3);
    }
}
