/*
 * Checks how the sorter turns a run number into a sheet row and that row's task into colours,
 * calling the scenario's static methods directly, without a scene. Parsing and reading report
 * problems through a callback, which the tests collect in a list and compare in order.
 */
using EduTumbli.EduGames.ColorSorter.Configs;
using EduTumbli.EduGames.ColorSorter.Scenario;
using Galvor.Sheets.Api;

namespace Tumbli.Games.Tests.ColorSorter;

/// <summary>The row a run plays and the colours its task names.</summary>
public sealed class SorterTaskTests
{
    /// <summary>
    /// The row is run - 1 wrapped into 0 to rows - 1: run 5 of 4 rows gives 4, which wraps to 0,
    /// and run 0 gives -1, which wraps to 3.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 0)]
    [InlineData(4, 4, 3)]
    [InlineData(5, 4, 0)]
    [InlineData(0, 4, 3)]
    [InlineData(11, 5, 0)]
    [InlineData(1, 1, 0)]
    public void Runs_count_from_one_and_cycle_through_the_rows_and_run_zero_takes_the_last(int run, int rows, int row) =>
        Assert.Equal(row, ColorSorterScenario.RowIndex(run, rows));

    /// <summary>
    /// A task is cut at each single space, so two spaces in a row leave one empty piece, and an
    /// empty task is itself one empty piece. Case is ignored and repeats are kept.
    /// </summary>
    public static TheoryData<string, SorterColor[], string[]> Tasks => new()
    {
        // task, the colours, the pieces said to be no colour
        { "Red Blue Yellow", [SorterColor.Red, SorterColor.Blue, SorterColor.Yellow], [] },
        { "red  GREEN blue", [SorterColor.Red, SorterColor.Green, SorterColor.Blue], [""] },
        { "Red Red Blue", [SorterColor.Red, SorterColor.Red, SorterColor.Blue], [] },
        { "Red 3 Blue 0", [SorterColor.Red, SorterColor.Blue], ["3", "0"] },
        { "Red Purple", [SorterColor.Red], ["Purple"] },
        { "", [], [""] },
    };

    [Theory]
    [MemberData(nameof(Tasks))]
    public void A_task_names_a_colour_per_word_and_digits_or_empty_words_are_no_colour(string task, SorterColor[] colors, string[] invalid)
    {
        var said = new List<string>();

        var parsed = ColorSorterScenario.ParseColors(task, said.Add);

        Assert.Equal(colors, parsed);
        Assert.Equal(invalid, said);
    }

    [Fact]
    public void A_missing_sheet_or_one_without_rows_plays_nothing_and_says_why()
    {
        var said = new List<string>();
        var empty = new RawSheetDocumentReadonly([CsvSheetDocumentLoader.FromCsv("ColorSorter", "Content,Order,Task\n")]);

        // An unknown sheet name and a sheet with only its header both give null, but with
        // different messages.
        Assert.Null(ColorSorterScenario.ReadColors(empty, "Other", 1, said.Add));
        Assert.Null(ColorSorterScenario.ReadColors(empty, "ColorSorter", 1, said.Add));
        Assert.Equal(["List in sheet not found", "Rows in sheet not found"], said);
    }
}
