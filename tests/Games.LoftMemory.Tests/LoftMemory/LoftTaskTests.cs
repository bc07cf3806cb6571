using EduTumbli.EduGames.LoftMemory.Configs;
using EduTumbli.EduGames.LoftMemory.Scenario;
using Galvor.Sheets.Api;

namespace Tumbli.Games.Tests.LoftMemory;

/// <summary>Which row and line a round plays, what the earlier lines showed, which lines can be played and how many objects a shelf may be given.</summary>
public sealed class LoftTaskTests
{
    private static readonly string[] FiveRows = ["2;1\n3;1\n3;2", "3;1\n3;2\n4;2", "3;2\n4;2\n4;3", "4;2\n4;3\n5;3", "1;1\n2;1\n2;2"];

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(5, 0, 4)]
    [InlineData(3, 2, 2)]
    // Past the last row (and before the first) the row is drawn: the draw here gives 3.
    [InlineData(6, 0, 3)]
    [InlineData(60, 1, 3)]
    [InlineData(0, 0, 3)]
    public void Runs_walk_through_the_rows_in_order_and_then_draw_one(int run, int round, int row) =>
        Assert.Equal(row, LoftMemoryScenario.RowIndex(FiveRows, run, round, _ => 3));

    [Theory]
    // The run's row has too few lines for the round: the next row that has the line plays, going round.
    [InlineData(1, 2, 1)]
    [InlineData(3, 2, 1)]
    [InlineData(2, 1, 1)]
    [InlineData(3, 0, 2)]
    public void A_row_too_short_for_the_round_is_passed_over_for_the_next_that_has_its_line(int run, int round, int row) =>
        Assert.Equal(row, LoftMemoryScenario.RowIndex(["2;1\n3;1", "3;1\n3;2\n4;2", "2;1"], run, round, _ => 0));

    [Fact]
    public void No_row_with_the_rounds_line_and_no_rows_at_all_give_no_row()
    {
        Assert.Null(LoftMemoryScenario.RowIndex(["2;1", "3;1\n3;2"], 1, 2, _ => 0));
        Assert.Null(LoftMemoryScenario.RowIndex([], 1, 0, _ => 0));
    }

    [Theory]
    [InlineData("3;1\n4;2\n4;3", 2, 10)]
    [InlineData("3;1\n4;2\n4;3", 0, 0)]
    [InlineData("3;1\n4;2\n4;3", 1, 4)]
    // A line of one count (no semicolon) adds nothing; nor does one that is no numbers.
    [InlineData("3\n4;2\n1;1", 2, 6)]
    [InlineData("a;b\n4;2\n1;1", 2, 6)]
    // Counts with a carriage return behind them are read the same.
    [InlineData("3;1\r\n4;2\r\n4;3", 2, 10)]
    public void The_earlier_lines_of_the_row_count_both_their_numbers(string task, int round, int previous) =>
        Assert.Equal(previous, LoftMemoryScenario.PreviousCount(LoftMemoryScenario.Lines(task), round));

    [Theory]
    [InlineData("3;1", true)]
    [InlineData("3;1\r", true)]
    [InlineData("0;2", true)]
    [InlineData("3;0", false)]
    [InlineData("x;1", false)]
    [InlineData("3;", false)]
    [InlineData("31", false)]
    [InlineData("", false)]
    public void A_line_plays_when_both_counts_are_digits_at_their_places_and_something_is_new(string line, bool plays) =>
        Assert.Equal(plays, LoftMemoryScenario.CheckLine(line, new LoftItemConfig()) is null);

    [Theory]
    // shown, new, the most on the upper and on the lower shelf
    [InlineData(3, 2, 3, 3)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(4, 2, 3, 3)]
    [InlineData(5, 3, 4, 4)]
    [InlineData(3, 1, 2, 2)]
    [InlineData(2, 1, 2, 1)]
    [InlineData(0, 2, 1, 1)]
    public void The_shown_objects_fill_the_upper_shelf_first_and_the_new_ones_even_the_shelves_out(int shown, int added, int up, int down) =>
        Assert.Equal((up, down), LoftMemoryScenario.MostPerShelf(shown, added));

    [Theory]
    [InlineData("Other", 1, 0, "Sheet == null")]
    [InlineData("LoftMemory", 1, 3, "Rows == null")]
    [InlineData("LoftMemory", 2, 0, "no new object")]
    [InlineData("LoftMemory", 3, 0, "digits")]
    public void A_round_the_sheet_cannot_give_is_refused_with_why(string sheet, int run, int round, string why)
    {
        var document = new RawSheetDocumentReadonly([CsvSheetDocumentLoader.FromCsv("LoftMemory", "Content,Order,Task\nLoftMemory,1,\"2;1\n3;1\"\nLoftMemory,2,3;0\nLoftMemory,3,a;1\n")]);

        var error = Assert.Throws<InvalidOperationException>(() => LoftMemoryScenario.ReadLine(document, sheet, run, round, new LoftItemConfig(), _ => 0));

        Assert.Contains(why, error.Message, StringComparison.Ordinal);
    }
}
