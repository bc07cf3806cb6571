/*
 * Parses each sheet of the shared content document into its row record and compares the outcome
 * with the sheet's header and with a second, separate CSV reading of the file. A static table maps
 * a sheet name to a reader, which pairs the columns of a record type with a parse function; the
 * static constructor completes that table with the letter databases. Two theories take their cases
 * from the document itself, while the remaining tests damage the text of a shipped file in memory
 * and pin down the fault that is reported.
 */
using EduTumbli.PlayerData.RewardData;
using Galvor.Sheets;
using Galvor.Sheets.Api;
using nietras.SeparatedValues;
using Tumbli.Engine.Core;
using Tumbli.Game.Tests.Content.Records;
using Tumbli.MetaGame.Configs.MiniGame;
using Tumbli.MinigamesConfigs;

namespace Tumbli.Game.Tests.Content;

/// <summary>
/// Every shipped sheet reads into the row records its readers use without a row left out, with
/// every column those records read present, and with no cell that an exact comparison would miss.
/// </summary>
public sealed class SheetReadingTests
{
    /// <summary>The row record each sheet is read into.</summary>
    private static readonly Dictionary<string, SheetReader> s_readers = new(StringComparer.Ordinal)
    {
        ["Settings"] = SheetReader.Of<CommonSettingsConfigData>(),
        ["MinigamesAll"] = SheetReader.Of<MiniGameConfigData>(),
        ["GamesLetterRu"] = SheetReader.Of<MiniGamesData>(),
        ["GamesLetterEn"] = SheetReader.Of<MiniGamesData>(),
        ["GamesRR"] = SheetReader.Of<MiniGamesData>(),
        ["PreviewWordRu"] = SheetReader.Of<MiniGamePreviewTextData>(),
        ["PreviewWordEn"] = SheetReader.Of<MiniGamePreviewTextData>(),
        ["Theatre"] = SheetReader.Of<TheatreConfigData>(),
        ["Audiobook"] = SheetReader.Of<AudiobookConfigData>(),
        ["Stickerbook"] = SheetReader.Of<StickerBooksConfigData>(),
        ["TheatreRewards"] = SheetReader.Of<TheatreRewardEntry>(),
        ["AudiobookRewards"] = SheetReader.Of<AudioBookRewardEntry>(),
        ["StickerbookRewards"] = SheetReader.Of<StickerRewardEntry>(),
        ["RewardsOrder"] = SheetReader.Of<RewardsOrderEntry>(),
        ["Sounds"] = SheetReader.Of<SoundRow>(),
        // The picture is found by the row's Image cell; no cell holds it.
        ["MinigamesImagesSettings"] = SheetReader.Of<MinigamesImagesSettingsData>(notCells: "Sprite"),
        ["CopyBook"] = SheetReader.Of<IdTaskData>(),
        ["CopyArt"] = SheetReader.Of<IdTaskData>(),
        ["Birthday"] = SheetReader.Of<IdTaskData>(),
        ["ColorsImages"] = SheetReader.Of<ColoringTaskData>(),
        ["BirthdayTask"] = SheetReader.Of<BirthdayTaskData>(),
        ["ColorSorter"] = SheetReader.Of<ContentOrderTaskData>(),
        ["Shadows"] = SheetReader.Of<ContentOrderTaskData>(),
        ["LoftMemory"] = SheetReader.Of<ContentOrderTaskData>(),
        ["TypeSorter"] = SheetReader.Of<OrderTaskData>(),
        ["TypeSorterImages"] = SheetReader.Of<ImageContentData>(),
    };

    private static readonly string[] s_letterDatabases =
        ["Letter", "FindSymbol", "WordImage", "WordOfLettersWinter", "ContentWord", "MissingSymbol", "MissingSymbolEggs"];

    /// <summary>
    /// Static field initialisers run before this body, so the table and the list of names are both
    /// filled by now. Each name is joined with each language's suffix, giving one entry per
    /// database and language, all read as the same record type.
    /// </summary>
    static SheetReadingTests()
    {
        foreach (var database in s_letterDatabases)
        {
            foreach (var language in ContentLanguage.All)
            {
                s_readers[database + language.Suffix] = SheetReader.Of<ContentOrderTaskData>();
            }
        }
    }

    /// <summary>
    /// The cases come from the document and not from the reader table, so a newly shipped sheet
    /// without a reader fails its test instead of being passed over.
    /// </summary>
    public static TheoryData<string> SheetNames()
    {
        var names = new TheoryData<string>();
        foreach (var sheet in ContentData.Shared.Document.Sheets)
        {
            names.Add(sheet.SheetName);
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(SheetNames))]
    public void A_sheet_reads_every_row_into_its_records_with_every_column_they_read(string sheetName)
    {
        // The host comes before the parse because its log is where the parser's warnings about
        // dropped rows are collected; the last assertion needs that log to be empty.
        using var host = new EngineHost();
        var sheet = ContentData.Shared.Document.FindSheet(sheetName)!;
        Assert.True(s_readers.TryGetValue(sheetName, out var reader), $"no row record is known for the sheet \"{sheetName}\"");
        var header = sheet.Columns.Select(c => c.Name).ToArray();

        var records = reader.Read(sheet);
        // The difference is taken one way only: a column the record reads must be in the header,
        // while a header column no record reads is allowed.
        var missing = reader.Columns.Except(header).ToArray();

        Assert.True(missing.Length == 0, "columns the records read are missing: " + string.Join(", ", missing));
        // A column name used twice would make the distinct count smaller than the header's length.
        Assert.Equal(header.Length, header.Distinct().Count());
        // Compares the loader's row count with the independent one, so rows lost or merged while
        // loading show up here; the next assertion then covers rows dropped while parsing into
        // records.
        Assert.Equal(CountRecords(Path.Combine(ContentPaths.Sheets, sheetName + ".csv")), sheet.Rows.Length);
        Assert.Equal(sheet.Rows.Length, records);
        Assert.Empty(host.Log.Entries);
    }

    [Theory]
    [MemberData(nameof(SheetNames))]
    public void No_cell_or_line_of_a_cell_has_blanks_or_carriage_returns_around_it(string sheetName)
    {
        var sheet = ContentData.Shared.Document.FindSheet(sheetName)!;

        // Cells may hold several lines, so each is split at line feeds first. A cell "a\r\nb"
        // gives "a\r" and "b", and the first is reported. The search for a carriage return also
        // finds one in the middle of a line, which trimming would miss. Row numbers count data
        // rows from 1.
        var loose = sheet.Rows
            .SelectMany((row, r) => row.Values.SelectMany(cell => cell.Split('\n')).Select(line => (Row: r + 1, Line: line)))
            .Where(x => x.Line.Contains('\r') || x.Line != x.Line.Trim())
            .Select(x => $"row {x.Row}: \"{x.Line}\"");

        Assert.Empty(loose);
    }

    [Theory]
    [InlineData("two,Theatre", "column \"Index\": \"two\" is not a whole number")]
    [InlineData(",Theatre", "column \"Index\": the cell is empty, not a whole number")]
    [InlineData("2.5,Theatre", "column \"Index\": \"2.5\" is not a whole number")]
    [InlineData("99999999999,Theatre", "column \"Index\": \"99999999999\" is out of range for a whole number")]
    [InlineData("2,7", "column \"RewardType\": \"7\" is not a member of RewardType")]
    [InlineData("2", "column \"RewardType\": the cell is empty, not a member of RewardType")]
    public void A_shipped_sheet_with_a_cell_broken_on_purpose_leaves_that_row_out_and_logs_it(string brokenRow, string fault)
    {
        using var host = new EngineHost();
        var lines = File.ReadAllText(Path.Combine(ContentPaths.Sheets, "RewardsOrder.csv")).Split('\n');
        // Element 0 is the header, so element 3 is the third data row, the "row 3" of the expected
        // message.
        lines[3] = brokenRow;
        var sheet = CsvSheetDocumentLoader.FromCsv("RewardsOrder", string.Join('\n', lines));

        var records = sheet.Parse<RewardsOrderEntry>();

        Assert.Equal(sheet.Rows.Length - 1, records.Length);
        // In the cases whose Index cell is a valid 2, this shows that a bad RewardType drops the
        // whole row and does not leave a record with a default value.
        Assert.DoesNotContain(records, r => r.Index == 2);
        var line = Assert.Single(host.Log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Equal($"Sheet \"RewardsOrder\", row 3, {fault}; the row was left out.", line.Message);
    }

    [Fact]
    public void A_shipped_sheet_whose_quote_is_cut_short_is_an_error_naming_its_line()
    {
        var text = File.ReadAllText(Path.Combine(ContentPaths.Sheets, "MinigamesAll.csv"));
        // Removes one character, the closing quote in front of the first ",Letter,". The cell then
        // runs on to the next quote in the file. If the pattern were absent, IndexOf would give -1
        // and Remove would throw, so the test cannot pass on undamaged text.
        var cut = text.Remove(text.IndexOf("\",Letter,", StringComparison.Ordinal), 1);

        var error = Assert.Throws<FormatException>(() => CsvSheetDocumentLoader.FromCsv("MinigamesAll", cut));

        // The line named is the one where the cell opens, not where the reader notices the fault.
        // Only the start of the message is compared.
        Assert.StartsWith("Sheet \"MinigamesAll\": Line 2: the quoted cell opened here closes inside another cell", error.Message);
    }

    /// <summary>Records of an RFC 4180 reading of the file, quoted line feeds included, as a check independent of the game's reader.</summary>
    private static int CountRecords(string path)
    {
        // Sep takes the first line as the header by default, so the loop counts data rows only.
        // With the column count check off, a row with too few or too many cells is counted instead
        // of throwing.
        using var reader = Sep.New(',').Reader(o => o with { Unescape = true, DisableColCountCheck = true }).FromFile(path);
        var count = 0;
        foreach (var _ in reader)
        {
            count++;
        }

        return count;
    }

    /// <summary>A row record type: the columns it reads and how a sheet is read into it (processing each row that asks for it).</summary>
    private sealed record SheetReader(IReadOnlyList<string> Columns, Func<RawSheetReadonly, int> Read)
    {
        /// <summary>
        /// Builds the column list from the record type's mapped names, less those in notCells,
        /// which stand for members filled from something other than a cell. The names must match
        /// the mapped column names exactly, or the column stays required.
        /// </summary>
        public static SheetReader Of<T>(params string[] notCells)
            where T : new() =>
            new(new TypeProperties(typeof(T)).Columns.Select(c => c.columnName).Except(notCells).ToArray(), sheet =>
            {
                var rows = sheet.Parse<T>();
                // Record types that do not implement IProcessable yield nothing here, so only
                // their parse is tested. An exception from Process fails the calling test.
                foreach (var row in rows.OfType<IProcessable>())
                {
                    row.Process();
                }

                return rows.Length;
            });
    }
}
