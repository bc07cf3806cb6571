/*
 * Pins down how CSV text becomes raw records, then sheets, then typed objects. CsvStringReader
 * splits the text and throws on quotes that do not pair up properly, while CsvConverter builds on
 * such records, turns failures into empty results and logs them. The test world gathers that log,
 * so the tests check both the returned data and what was reported. Item offers one property for
 * each kind of conversion, including one whose setter throws.
 */
using Galvor.Framework.Tests.Core;
using Galvor.Framework.Tests.Support;
using Galvor.Sheets;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Sheets;

/// <summary>The literal CSV reader and the conversion of its records.</summary>
public sealed class CsvTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    public enum Kind
    {
        /// <summary>
        /// This is the zero value, while Item starts out with Animal, so a Kind that was
        /// overwritten with the default can be told from one left alone.
        /// </summary>
        Fruit,
        Animal,
    }

    public sealed class Item
    {
        public int Id { get; set; }

        public string Name { get; set; } = "";

        public bool Ready { get; set; }

        public float Size { get; set; }

        public double Mass { get; set; }

        public decimal Price { get; set; }

        public DateTime Added { get; set; }

        public Kind Kind { get; set; } = Kind.Animal;

        /// <summary>
        /// The setter always throws, which lets a test make the assignment of a single cell fail.
        /// </summary>
        public int Checked
        {
            get => 0;
            set => throw new InvalidOperationException("refused");
        }
    }

    /// <summary>
    /// Splitting keeps the quotes around a piece; they come off later, when the reader builds its
    /// cells. Only one empty piece at the very end is dropped, so ",a" and "a,,b" keep theirs, and
    /// empty text gives no pieces at all.
    /// </summary>
    [Theory]
    [InlineData("a,b,", new[] { "a", "b" })]
    [InlineData(",a", new[] { "", "a" })]
    [InlineData("", new string[0])]
    [InlineData("\"x,y\",z", new[] { "\"x,y\"", "z" })]
    [InlineData("a,,b", new[] { "a", "", "b" })]
    public void Splitting_honours_quotes_and_drops_only_an_empty_last_piece(string text, string[] pieces) =>
        Assert.Equal(pieces, CsvStringReader.SmartSplit(text, ','));

    [Fact]
    public void Windows_line_ends_and_a_final_line_feed_read_like_plain_line_feeds()
    {
        var plain = new CsvStringReader("Id,Name\n1,Ann\n2,Bob\n", ',', '\n');
        var windows = new CsvStringReader("Id,Name\r\n1,Ann\r\n2,Bob\r\n", ',', '\n');

        // The last header is where a carriage return left behind would show, as "Name\r".
        Assert.Equal(["Id", "Name"], windows.FieldHeaders);
        Assert.Equal(plain.Records, windows.Records);
        // Two records, not three: the final line feed ends a record and does not start another.
        Assert.Equal(2, plain.Records.Length);
    }

    /// <summary>
    /// Quotes are removed only as a pair around the whole cell, and a doubled quote inside becomes
    /// one. A lone quote or one in the middle of a cell is ordinary text.
    /// </summary>
    [Theory]
    [InlineData("\"x,y\"", "x,y")]
    [InlineData("\"line one\nline two\"", "line one\nline two")]
    [InlineData("\"say \"\"hi\"\" now\"", "say \"hi\" now")]
    [InlineData("\"", "\"")]
    [InlineData("a\"b", "a\"b")]
    [InlineData("plain", "plain")]
    public void A_cell_loses_its_surrounding_quotes_and_keeps_what_is_inside(string cell, string expected)
    {
        // The last line: a lone quote would otherwise take the line feed after it into the cell.
        var reader = new CsvStringReader("Name\n" + cell, ',', '\n');

        // Exactly one record with one cell: neither the comma nor the line feed inside quotes may
        // split it.
        Assert.Equal(expected, Assert.Single(Assert.Single(reader.Records)));
    }

    [Theory]
    [InlineData("Id,Name\n1,\"Ann\n2,Bob\n", "Line 2: a quote opens a cell that is never closed")]
    [InlineData("Id,Name\n1,Ann\n2,Bo\"b\n3,\"Carl\"\n", "Line 3: a quote inside a cell pairs with one on a later line")]
    [InlineData("Id,Name\n1,\"Ann\n2,\"Bob\"\n", "Line 2: the quoted cell opened here closes inside another cell")]
    public void A_stray_quote_that_would_swallow_the_lines_after_it_is_an_error_naming_its_line(string text, string message)
    {
        var error = Assert.Throws<FormatException>(() => new CsvStringReader(text, ',', '\n'));

        Assert.StartsWith(message, error.Message);
        // The converter does not let the same error escape: the caller gets no objects, and the
        // message goes to the log.
        Assert.Empty(CsvConverter.ToObjects<Item>(text, ',', '\n'));
        Assert.Contains(_world.Logged(LogLevel.Exception), e => e.Message.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void A_quoted_cell_of_several_lines_with_doubled_quotes_still_reads()
    {
        // The three quotes after Bo are a doubled one, which is text, and the closing one. The
        // second line begins with a doubled quote, which must not be taken for a stray one.
        var reader = new CsvStringReader("Id,Name\n1,\"Ann\n\"\"Bo\"\"\"\n2,Carl\n", ',', '\n');

        Assert.Equal([["1", "Ann\n\"Bo\""], ["2", "Carl"]], reader.Records);
    }

    [Fact]
    public void Trailing_commas_count_in_the_header_but_not_in_a_record_and_a_blank_line_is_an_empty_record()
    {
        var reader = new CsvStringReader("Id,Name,\n1,Ann,\n\n2,Bob\n", ',', '\n');

        // The header keeps its empty last name, giving three columns, while the record "1,Ann,"
        // shrinks to two cells. The blank line stays as a record, so row positions still match the
        // text.
        Assert.Equal(["Id", "Name", ""], reader.FieldHeaders);
        Assert.Equal([["1", "Ann"], [], ["2", "Bob"]], reader.Records);
    }

    [Fact]
    public void A_sheet_has_indexed_columns_and_rows_that_answer_empty_outside_them()
    {
        var sheet = CsvConverter.ToCsvSheet("Id,Name\n1,Ann\n", ',', '\n');

        Assert.Equal([(0, "Id"), (1, "Name")], sheet.Columns.Select(c => (c.Index, c.Name)));
        // Column names are matched without regard to case.
        Assert.Equal(1, sheet.FindColumn("name")!.Index);
        Assert.Equal("Ann", sheet.Rows[0].GetValue(1));
        // An index outside the row answers with empty text instead of throwing, so short rows need
        // no check by the caller.
        Assert.Equal("", sheet.Rows[0].GetValue(-1));
        Assert.Equal("", sheet.Rows[0].GetValue(2));
    }

    [Fact]
    public void No_text_gives_an_empty_sheet_and_one_log_entry()
    {
        // Null text is reported in the log, and the caller still gets a sheet it can enumerate.
        var sheet = CsvConverter.ToCsvSheet(null, ',', '\n');

        Assert.Empty(sheet.Columns);
        Assert.Empty(sheet.Rows);
        Assert.Single(_world.Logged(LogLevel.Exception));
    }

    /// <summary>
    /// The two cultures disagree on the decimal sign: "1,5" is one and a half in Russian but could
    /// be read as 15 under American rules. The same numbers are expected from both, and a dot works
    /// beside a comma.
    /// </summary>
    [Theory]
    [InlineData("ru-RU")]
    [InlineData("en-US")]
    public void Records_convert_by_type_the_same_in_every_culture(string culture)
    {
        using var _ = new CultureScope(culture);
        const string csv = "Id,Name,Ready,Size,Mass,Price,Added,Kind\n"
            + "7,\"Ёж, серый\",TRUE,\"1,5\",2.5,\"3,75\",2024-03-07 14:05:09,Fruit\n"
            + "x,,1,abc,,,not a date\n";

        var items = CsvConverter.ToObjects<Item>(csv, ',', '\n').ToList();

        Assert.Equal(2, items.Count);
        var first = items[0];
        Assert.Equal((7, "Ёж, серый", true, 1.5f, 2.5, 3.75m, Kind.Fruit), (first.Id, first.Name, first.Ready, first.Size, first.Mass, first.Price, first.Kind));
        Assert.Equal(new DateTime(2024, 3, 7, 14, 5, 9), first.Added);
        var second = items[1];
        // Only the cell fails, not the record: numbers become 0 and the date its minimum. Ready
        // holds "1" and still reads as false.
        Assert.Equal((0, "", false, 0f, 0d, 0m, DateTime.MinValue), (second.Id, second.Name, second.Ready, second.Size, second.Mass, second.Price, second.Added));
        // Kind ends as the zero value, not as the Animal that Item was created with.
        Assert.Equal(Kind.Fruit, second.Kind);
        Assert.Single(_world.Logged(LogLevel.Error));
        // Rows in the messages are counted from 1 without the header, so the second record is row
        // 2. The warnings come in column order.
        Assert.Equal(
            [
                "Row 2, column \"Id\": \"x\" is not a whole number; it reads as 0.",
                "Row 2, column \"Size\": \"abc\" is not a number; it reads as 0.",
                "Row 2, column \"Mass\": the cell is empty, not a number; it reads as 0.",
                "Row 2, column \"Price\": the cell is empty, not a number; it reads as 0.",
                string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Row 2, column \"Added\": \"not a date\" is not a date; it reads as {DateTime.MinValue}."),
            ],
            _world.Logged(LogLevel.Warning).Select(e => e.Message));
    }

    [Fact]
    public void A_failing_cell_costs_only_that_cell()
    {
        var items = CsvConverter.ToObjects<Item>("Id,Checked,Name\n1,5,Ann\n", ',', '\n').ToList();

        // Name stands after the failing column and is still filled, so conversion goes on past the
        // exception.
        Assert.Equal((1, "Ann"), (items[0].Id, items[0].Name));
        Assert.Contains(_world.Logged(LogLevel.Warning), e => e.Message == "property:Checked");
        Assert.Single(_world.Logged(LogLevel.Exception));
    }

    [Fact]
    public void A_header_that_names_a_column_twice_gives_no_records_and_is_logged()
    {
        // With two columns called Id there is no single cell to assign, so the whole text is
        // refused instead of one column being picked.
        Assert.Empty(CsvConverter.ToObjects<Item>("Id,Id\n1,2\n", ',', '\n'));
        Assert.Single(_world.Logged(LogLevel.Exception));
    }
}
