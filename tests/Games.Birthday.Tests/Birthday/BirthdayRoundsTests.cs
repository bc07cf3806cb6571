/*
 * Covers two pure pieces of the birthday game: cutting a task's sheet cell into rounds, and
 * choosing three party variants from a start index. Documents are built in memory by Document, and
 * the nested Lines class turns each round into its ids and index so that the cutting can be
 * compared as plain text.
 */
using EduTumbli.EduGames.Birthday;
using EduTumbli.EduGames.Birthday.Celebrate;
using Galvor.Sheets.Api;

namespace Tumbli.Games.Tests.Birthday;

/// <summary>Rounds cut from the task sheet's cells, and the party's variants picked by its index.</summary>
public sealed class BirthdayRoundsTests
{
    /// <summary>
    /// Empty lines are dropped, also when they hold just a carriage return, but a line of spaces
    /// stays as a round without ids. Repeated spaces between ids count as one.
    /// </summary>
    [Theory]
    [InlineData("a b\n\nc d\n", new[] { "a b", "c d" })]
    [InlineData("a  b   c\n", new[] { "a b c" })]
    [InlineData("a b\r\nc d\r\n", new[] { "a b", "c d" })]
    [InlineData("a b\r\n\r\nc\r\n", new[] { "a b", "c" })]
    [InlineData("a\n   \nb", new[] { "a", "", "b" })]
    [InlineData("\n\n\n", new string[0])]
    public void A_cell_is_cut_into_lines_and_ids_on_line_feeds_with_or_without_carriage_returns(string cell, string[] expected)
    {
        var rounds = new Lines(Document(("t", cell))).GetRounds("t");

        Assert.Equal(expected, rounds.Select(r => r.Ids));
        // Indexes are given after empty lines are dropped, so "a b", an empty line and "c d" yield
        // 0 and 1, with no gap.
        Assert.Equal(Enumerable.Range(0, expected.Length), rounds.Select(r => r.Index));
    }

    [Theory]
    [InlineData("T", "Cant find row for task T")]
    [InlineData("", "Cant find row for task ")]
    public void A_task_without_its_row_fails_naming_it(string task, string message)
    {
        var error = Assert.Throws<InvalidOperationException>(() => new Lines(Document(("t", "a"))).GetRounds(task));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void A_document_without_the_sheet_fails_naming_it_and_the_first_row_of_a_task_counts()
    {
        var none = new RawSheetDocumentReadonly([CsvSheetDocumentLoader.FromCsv("Other", "Task,Cocktail,Baloons\nt,a,a\n")]);
        Assert.Equal("Cant find sheet with name BirthdayTask", Assert.Throws<InvalidOperationException>(() => new Lines(none).GetRounds("t")).Message);

        var twice = Document(("t", "first"), ("t", "second"));
        Assert.Equal("first", Assert.Single(new Lines(twice).GetRounds("t")).Ids);
    }

    /// <summary>
    /// Items are taken from the index to the end, then from the first until there are three: five
    /// items from index 3 give 3, 4, 0. An index at or past the end, such as 3 or 4 of three items,
    /// contributes nothing and the result is 0, 1, 2.
    /// </summary>
    [Theory]
    [InlineData(5, 0, new[] { 0, 1, 2 })]
    [InlineData(5, 3, new[] { 3, 4, 0 })]
    [InlineData(5, 4, new[] { 4, 0, 1 })]
    [InlineData(3, 3, new[] { 0, 1, 2 })]
    [InlineData(3, 4, new[] { 0, 1, 2 })]
    [InlineData(3, 2, new[] { 2, 0, 1 })]
    public void The_party_offers_three_variants_from_its_index_on_then_from_the_first(int count, int index, int[] expected)
    {
        var data = Enumerable.Range(0, count).ToArray();

        Assert.Equal(expected, BirthdayCelebrateScenario.GetDataByIndex(data, 3, index));
    }

    /// <summary>
    /// Puts the same cell in both round columns, so a row is valid whichever column a creator
    /// reads.
    /// </summary>
    private static RawSheetDocumentReadonly Document(params (string Task, string Cell)[] rows)
    {
        var sheet = new RawSheetReadonly(
            BirthdayRoundCreator<int>.SheetName,
            [new RawSheetColumn(0, "Task"), new RawSheetColumn(1, "Cocktail"), new RawSheetColumn(2, "Baloons")],
            [.. rows.Select(r => new TableRowReadonly([r.Task, r.Cell, r.Cell]))]);
        return new RawSheetDocumentReadonly([sheet]);
    }

    private sealed class Lines(RawSheetDocumentReadonly document) : BirthdayRoundCreator<(string Ids, int Index)>(document)
    {
        protected override (string Ids, int Index) CreateRound(string[] ids, int index) => (string.Join(' ', ids), index);

        protected override string GetRawRounds(BirthdayTaskData row) => row.Cocktail;
    }
}
