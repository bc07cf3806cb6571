/*
 * Checks how a letter and an index become a coloring round, using a CSV sheet held in memory.
 * CreateRound searches the Russian or the English column depending on the letter, takes one of the
 * matching rows by index, and adds the file name that the naming rules give the letter. The
 * remaining tests call static helpers that choose a title's box and name a word's clip. Nothing is
 * shared but the constant sheet, since each case builds its own creator.
 */
using System.Numerics;
using EduGames.Coloring;
using Galvor.Game.Coloring.ColoringRLE;
using Galvor.Game.Coloring.ImportRLE;
using Galvor.Sheets.Api;
using MiniGames.Games.Coloring;

namespace Tumbli.Games.Tests.Coloring;

/// <summary>Rounds from the sheet, the letters' picture names and the choice of a title's box.</summary>
public sealed class RoundsTests
{
    private const string Sheet = """
        _letterRu,_letterEn,_contentRu,_contentEn,_image
        волк,wolf,В,W,wolf
        ведро,bucket,В,B,bucket
        вишня,cherry,В,C,cherry
        ёж,hedgehog,Ё,H,hedgehog
        щука,,Щ,,pike
        ,bear two,,B,bear_two
        """;

    private static ColoringRoundsCreator Creator(string csv = Sheet, string name = "ColorsImages") =>
        new(new RawSheetDocumentReadonly([CsvSheetDocumentLoader.FromCsv(name, csv)]), new GalvorColoringTransliterationNamingRules());

    /// <summary>
    /// The index wraps round the letter's rows: В has wolf, bucket and cherry, so index 4 gives 4
    /// mod 3 = 1, the bucket. Latin B looks in the English column instead, where its rows are
    /// bucket and bear_two.
    /// </summary>
    [Theory]
    [InlineData("В", 0, "b", "wolf", "волк")]
    [InlineData("В", 4, "b", "bucket", "ведро")]
    [InlineData("В", 2, "b", "cherry", "вишня")]
    [InlineData("B", 0, "b", "bucket", "bucket")]
    [InlineData("B", 1, "b", "bear_two", "bear two")]
    [InlineData("Ё", 7, "_yo", "hedgehog", "ёж")]
    [InlineData("Щ", 0, "_shch", "pike", "щука")]
    public void A_round_takes_the_letters_row_at_the_index_in_turn_and_the_letters_picture_name(string letter, int index, string letterFile, string picture, string word)
    {
        var round = Creator().CreateRound(letter, index);

        Assert.Equal(new ColoringRound(letterFile, picture, word, letter), round);
    }

    /// <summary>
    /// Each character is converted separately and the results are joined, so ЬЫ gives _' followed
    /// by _'y. Cyrillic Н becomes h, after the Latin letter it resembles, and characters without a
    /// transliteration are only lower-cased.
    /// </summary>
    [Theory]
    [InlineData("ъ", "_''")]
    [InlineData("ЬЫ", "_'_'y")]
    [InlineData("Q", "q")]
    [InlineData("Н", "h")]
    [InlineData("7", "7")]
    public void Letters_are_lower_cased_and_transliterated(string value, string name)
    {
        Assert.Equal(name, new GalvorColoringTransliterationNamingRules().ConvertFileName(value));
    }

    [Theory]
    [InlineData("ё", true)]
    [InlineData("Ё", true)]
    [InlineData("я", true)]
    [InlineData("A", false)]
    [InlineData("", false)]
    public void Only_cyrillic_letters_are_russian(string letter, bool rus)
    {
        Assert.Equal(rus, ColoringRoundsCreator.IsRus(letter));
    }

    /// <summary>
    /// In the first case Щ stands only in the English column, so the search of the Russian column
    /// finds nothing.
    /// </summary>
    [Theory]
    [InlineData("Щ", "ColorsImages", "Cant find row for task Щ", "_letterRu,_letterEn,_contentRu,_contentEn,_image\n,pike,,Щ,pike")]
    [InlineData("", "ColorsImages", "Cant find row for task ", Sheet)]
    [InlineData("В", "Other", "Cant find sheet with name ColorsImages", Sheet)]
    public void A_letter_without_rows_or_a_missing_sheet_fails_with_its_message(string letter, string sheetName, string message, string csv)
    {
        // The creator is built inside the lambda, so the test holds whether the failure comes from
        // construction or from CreateRound.
        var error = Assert.Throws<InvalidOperationException>(() => Creator(csv, sheetName).CreateRound(letter, 1));

        Assert.Equal(message, error.Message);
    }

    /// <summary>
    /// One letter gives 1 / 1.5 ≈ 0.67, nearer to the 1 × 2 box (0.5) than to the square; three
    /// letters give 2, exactly the 2 × 1 box. The second number is the height of the expected box.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 1)]
    public void A_title_takes_the_box_closest_to_its_shape(int letters, int expectedAspectX)
    {
        ColoringTextRect[] boxes = [Box(1, 1), Box(2, 1), Box(1, 2)];
        var chosen = ColoringRuntimeAreasService.ChooseTextBounds(boxes, letters / 1.5f)!;

        Assert.Equal(expectedAspectX == 2 ? new Vector2(1f, 2f) : new Vector2(2f, 1f), chosen.Aspect);
        Assert.Same(boxes[2], ColoringRuntimeAreasService.ChooseTextBounds([Box(1, 1), Box(1, 1), boxes[2]], 1f / 1.5f));
        // Of equally close boxes the later one wins, so the order of a picture's boxes matters.
        var tie = new[] { Box(1, 1), Box(1, 1) };
        Assert.Same(tie[1], ColoringRuntimeAreasService.ChooseTextBounds(tie, 1f));
        Assert.Null(ColoringRuntimeAreasService.ChooseTextBounds([], 1f));
    }

    [Fact]
    public void A_word_is_named_for_its_clip_with_underscores()
    {
        Assert.Equal("teddy_bear", ColoringPictureScenario.ConvertWordToFileNaming("teddy bear"));
    }

    /// <summary>
    /// Bounds and area number are the same for each box, which leaves the aspect as the only thing
    /// to choose by.
    /// </summary>
    private static ColoringTextRect Box(float x, float y) => new(new ColoringRect((0, 0), (1, 1)), 0, new Vector2(x, y));
}
