/*
 * Covers the containers around the converter: RawSheetReadonly and its document, TableReadonly,
 * and the CSV loader that builds sheets from text or from a folder. Most tests build their data in
 * memory, through the Sheet helper or the constructors, and look it up by name, column or row. The
 * last one writes real files to a temporary folder and needs a TestWorld, because the loader
 * reports a broken file to the log and carries on.
 */
using Galvor.Framework.Tests.Core;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Sheets;

/// <summary>The document of named sheets and the table assets.</summary>
public sealed class SheetDocumentTests
{
    public sealed class NameRow
    {
        public string Name { get; set; } = "";
    }

    /// <summary>
    /// Gives every sheet the columns Name and Value at indexes 0 and 1, whatever the rows hold. A
    /// row may be shorter, as ["first"] is, and with no rows given the sheet has just its columns.
    /// </summary>
    private static RawSheetReadonly Sheet(string name, params string[][] rows) =>
        new(name, [new RawSheetColumn(0, "Name"), new RawSheetColumn(1, "Value")], rows.Select(r => new TableRowReadonly(r)).ToArray());

    [Fact]
    public void A_sheet_without_rows_parses_to_an_empty_array() => Assert.Empty(Sheet("Empty").Parse<NameRow>());

    [Fact]
    public void Finding_a_column_in_a_sheet_ignores_case_but_a_table_wants_the_exact_name()
    {
        var table = new TableReadonly(null, "T", [new TableReadonly.Column(0, "Name")], []);

        Assert.Equal(0, Sheet("S").FindColumn("NAME")!.Index);
        Assert.Null(Sheet("S").FindColumn("Other"));
        Assert.Null(table.ColumnByName("NAME"));
        Assert.NotNull(table.ColumnByName("Name"));
    }

    [Fact]
    public void A_tables_column_values_come_in_row_order_or_reversed_into_an_emptied_list()
    {
        var column = new TableReadonly.Column(1, "Value");
        var table = new TableReadonly(null, "T", [new TableReadonly.Column(0, "Name"), column],
            [new TableRowReadonly(["a", "1"]), new TableRowReadonly(["b", "2"]), new TableRowReadonly(["c", "3"])]);
        // The old entry must be gone afterwards: GetColumnValuesReverse replaces the list's
        // content and does not append to it.
        var values = new List<string> { "old" };

        table.GetColumnValuesReverse(column, values);

        Assert.Equal(["3", "2", "1"], values);
        Assert.Equal(["1", "2", "3"], table.GetColumnValues(column));
        Assert.Equal("2", table.GetValue(1, column));
        Assert.Equal(3, table.RowsCount);
    }

    [Fact]
    public void Of_two_sheets_with_one_name_the_first_is_taken()
    {
        var document = new RawSheetDocumentReadonly([Sheet("Games", ["first"]), Sheet("Games", ["second"])]);

        Assert.Equal("first", document.FindSheet("Games")!.Parse<NameRow>()[0].Name);
        // Sheet names are matched with case, unlike the column names that FindColumn takes.
        Assert.Null(document.FindSheet("games"));
    }

    [Fact]
    public void A_csv_text_becomes_a_sheet_whose_short_rows_keep_their_length()
    {
        var sheet = CsvSheetDocumentLoader.FromCsv("Settings", "Key,Music\nMainMenuTrack,menu\nSoundSplash,\n");

        Assert.Equal("Settings", sheet.SheetName);
        Assert.Equal(["Key", "Music"], sheet.Columns.Select(c => c.Name));
        // "SoundSplash," ends in an empty cell, which the loader drops, so the row has one value
        // and not two. Readers of Values must check its length before indexing by column.
        Assert.Equal(["SoundSplash"], sheet.Rows[1].Values);
    }

    [Fact]
    public void A_sheet_file_with_a_quote_never_closed_is_logged_with_its_line_and_left_out_of_the_folders_document()
    {
        // Must exist before LoadFolder runs, so that its host's log receives the error.
        using var world = new TestWorld();
        using var folder = new TempFolder();
        folder.Write("Good.csv", "Name,Value\na,1\n");
        folder.Write("Torn.csv", "Name,Value\na,1\nb,\"2\nc,3\n");

        var document = CsvSheetDocumentLoader.LoadFolder(folder.Path);

        Assert.Equal(["Good"], document.Sheets.Select(s => s.SheetName));
        var error = Assert.Single(world.Host.Log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.StartsWith("Sheet \"Torn\": Line 3: a quote opens a cell that is never closed", error.Message);
        Assert.EndsWith("The sheet was left out.", error.Message);
    }
}
