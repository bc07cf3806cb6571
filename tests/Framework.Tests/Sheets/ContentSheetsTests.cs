/*
 * Compares the CSV readers with a second, separately written parser on the sheets in the
 * repository. SheetFiles lists the files, and each theory runs once per file. ReferenceParse
 * supplies the expected records, which are matched against both CsvSheetDocumentLoader and
 * CsvConverter. The test world captures the log, so a reader that reports a problem with a sheet
 * can be noticed.
 */
using System.Text;
using Galvor.Framework.Tests.Core;
using Galvor.Framework.Tests.Support;
using Galvor.Sheets;
using Galvor.Sheets.Api;

namespace Galvor.Framework.Tests.Sheets;

/// <summary>
/// Every sheet the game ships reads through the readers without losing a row or a cell: each is
/// compared with an independent, by-the-book CSV parse of the same file.
/// </summary>
public sealed class ContentSheetsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with its
    /// own world and log.
    /// </summary>
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    public static TheoryData<string> SheetFiles()
    {
        var data = new TheoryData<string>();
        // Ordinal order keeps the list of cases the same on every machine, whatever order the file
        // system returns.
        foreach (var file in Directory.GetFiles(RepoPaths.Sheets, "*.csv").Order(StringComparer.Ordinal))
        {
            // Only the file name goes into the case, which keeps machine paths out of test names;
            // the tests join it to the folder again.
            data.Add(Path.GetFileName(file));
        }

        return data;
    }

    [Fact]
    public void The_content_folder_has_the_sheets_of_the_configuration_documents()
    {
        var document = CsvSheetDocumentLoader.LoadFolder(RepoPaths.Sheets);

        Assert.True(document.Sheets.Length >= 30);
        Assert.NotNull(document.FindSheet("Settings"));
        Assert.NotNull(document.FindSheet("MinigamesAll"));
        Assert.NotNull(document.FindSheet("GamesLetterRu"));
    }

    [Theory]
    [MemberData(nameof(SheetFiles))]
    public void A_shipped_sheet_reads_every_row_and_cell_as_a_standard_csv_parse_does(string fileName)
    {
        var path = Path.Combine(RepoPaths.Sheets, fileName);
        var text = File.ReadAllText(path);
        var expected = ReferenceParse(text);

        var sheet = CsvSheetDocumentLoader.LoadSheet(path);
        // The same text goes through the second entry point too, which takes text and separators
        // where the loader takes a path.
        var csv = CsvConverter.ToCsvSheet(text, ',', '\n');

        Assert.Equal(Path.GetFileNameWithoutExtension(fileName), sheet.SheetName);
        Assert.Equal(expected[0], sheet.Columns.Select(c => c.Name));
        // The first reference record is the header, so record i there corresponds to row i - 1 in
        // the readers.
        Assert.Equal(expected.Count - 1, sheet.Rows.Length);
        Assert.Equal(expected.Count - 1, csv.Rows.Length);
        for (var i = 1; i < expected.Count; i++)
        {
            // The reader drops one empty last cell; the missing cell then reads as empty anyway.
            var cells = expected[i][^1].Length == 0 ? expected[i][..^1] : expected[i];
            Assert.Equal(cells, sheet.Rows[i - 1].Values);
            Assert.Equal(cells, csv.Rows[i - 1].Values);
            // A cell beyond the header would have no column name to be found by.
            Assert.True(cells.Length <= expected[0].Length, $"row {i} of {fileName} is wider than its header");
        }

        // Matching cells are not enough: reading a shipped sheet must also log nothing.
        Assert.Empty(_world.Host.Log.Entries);
    }

    [Theory]
    [MemberData(nameof(SheetFiles))]
    public void A_shipped_sheet_saved_with_windows_line_ends_reads_cell_for_cell_as_with_line_feeds(string fileName)
    {
        var text = File.ReadAllText(Path.Combine(RepoPaths.Sheets, fileName));
        var name = Path.GetFileNameWithoutExtension(fileName);

        // Both variants are normalised first, so the result does not depend on how the file was
        // saved. Breaks inside quoted cells are rewritten too, so such a cell must also read the
        // same either way.
        var plain = CsvSheetDocumentLoader.FromCsv(name, text.ReplaceLineEndings("\n"));
        var windows = CsvSheetDocumentLoader.FromCsv(name, text.ReplaceLineEndings("\r\n"));
        var converted = CsvConverter.ToCsvSheet(text.ReplaceLineEndings("\r\n"), ',', '\n');

        Assert.Equal(plain.Columns.Select(c => c.Name), windows.Columns.Select(c => c.Name));
        Assert.Equal(plain.Rows.Select(r => r.Values), windows.Rows.Select(r => r.Values));
        Assert.Equal(plain.Rows.Select(r => r.Values), converted.Rows.Select(r => r.Values));
    }

    /// <summary>RFC 4180: quoted fields with doubled quotes, records ended by CRLF or LF, no empty record after the last line end.</summary>
    private static List<string[]> ReferenceParse(string text)
    {
        var records = new List<string[]>();
        var record = new List<string>();
        var cell = new StringBuilder();
        // While this is true, commas and line ends belong to the cell instead of ending it.
        var quoted = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (quoted)
            {
                // The doubled quote must be tested before the closing one: in "a""b" the first
                // inner quote would otherwise end the quoted part. The extra i++ skips the second
                // quote of the pair.
                if (c == '"' && i + 1 < text.Length && text[i + 1] == '"')
                {
                    cell.Append('"');
                    i++;
                }
                else if (c == '"')
                {
                    quoted = false;
                }
                else
                {
                    cell.Append(c);
                }
            }
            else if (c == '"')
            {
                quoted = true;
            }
            else if (c == ',')
            {
                record.Add(cell.ToString());
                cell.Clear();
            }
            else if (c == '\n' || c == '\r')
            {
                // CRLF is consumed as one line end, or each such line would be followed by an
                // empty record. A lone CR ends a record as well.
                if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n')
                {
                    i++;
                }

                record.Add(cell.ToString());
                cell.Clear();
                // The spread makes a new array, which matters because record is cleared and reused
                // for the next line.
                records.Add([.. record]);
                record.Clear();
            }
            else
            {
                cell.Append(c);
            }
        }

        // After a final line end both are empty and nothing is added. Text ending in "a,b" still
        // has b pending, and text ending in "a," still owes an empty last cell.
        if (cell.Length > 0 || record.Count > 0)
        {
            record.Add(cell.ToString());
            records.Add([.. record]);
        }

        return records;
    }
}
