/*
 * Checks how SheetConverter turns header names and cells into typed records and back, and how
 * RawSheetReadonly.Parse does the same for a sheet. Row is the target record, with one member for
 * each case of interest: plain properties, a private field bound by ColumnName, a field and getter
 * without a column, and a property with its own converter. The tests read the result through
 * ValueOf or the members, then inspect the log that _world captured, because a bad cell is
 * reported there and not thrown. Two policies are pinned: SheetConverter's text cells fall back to
 * zero and keep the row, while a sheet drops the whole row.
 */
using Galvor.Framework.Tests.Core;
using Galvor.Framework.Tests.Support;
using Galvor.Sheets;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Sheets;

/// <summary>Rows of cells to typed records and back, under a comma and a point culture.</summary>
public sealed class SheetConverterTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts with its
    /// own world and log. The exact log counts below rely on that.
    /// </summary>
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Circle is the zero value. Row.Shape starts as Square, so a test that reads Circle after a
    /// bad cell knows the converter wrote zero and did not merely leave the default.
    /// </summary>
    public enum Shape
    {
        Circle,
        Square,
    }

    public sealed class Row
    {
        /// <summary>
        /// The attribute makes this private readonly field reachable from the "Content" column. The
        /// getter of the same name has no setter and serves the tests for reading the field back.
        /// </summary>
        [ColumnName("Content")]
        private readonly string _content = "";

        /// <summary>
        /// Without ColumnName this field belongs to no column, so it must still hold "default"
        /// after a read, even when the header names "_plain" or "Plain".
        /// </summary>
        private readonly string _plain = "default";

        public string Name { get; set; } = "";

        public int Count { get; set; }

        public float Scale { get; set; }

        public double Weight { get; set; }

        public bool Flag { get; set; }

        public Shape Shape { get; set; } = Shape.Square;

        [ColumnName("ID")]
        public string Id { get; set; } = "";

        /// <summary>
        /// Cells of this column go through StrictNumber in both directions instead of the built-in
        /// whole number parsing, so a failure here is an exception thrown by a converter.
        /// </summary>
        [SheetConverter(typeof(StrictNumber))]
        public int Strict { get; set; }

        public string Content => _content;

        public string Plain => _plain;
    }

    /// <summary>A converter that refuses anything but digits, so a row can fail to convert.</summary>
    public sealed class StrictNumber : ISheetConverter
    {
        /// <summary>
        /// A null, a value that is not a string, or a text such as "five" or "-1" throws
        /// FormatException. The invariant culture keeps the result independent of the CultureScope
        /// a test may set.
        /// </summary>
        public object? FromSheet(object? value) =>
            value is string text && text.All(char.IsAsciiDigit) ? int.Parse(text, System.Globalization.CultureInfo.InvariantCulture) : throw new FormatException($"not a number: {value}");

        /// <summary>
        /// The "#" makes the written cell differ from the plain number, so ToRows proves it called
        /// this method: 1 becomes "#1". FromSheet would refuse that text.
        /// </summary>
        public object? ToSheet(object? value) => $"#{value}";
    }

    /// <summary>
    /// Runs the 18 cases once for each of two cultures, giving 36. The expected values are boxed in
    /// the type of the member, 1.5f for Scale but 2.25 for Weight, since ValueOf returns the member
    /// boxed as well.
    /// </summary>
    public static TheoryData<string, string, string, object> Cells()
    {
        var cases = new (string Column, string Cell, object Expected)[]
        {
            ("Count", "12", 12),
            ("Count", " -3 ", -3),
            ("Scale", "1.5", 1.5f),
            ("Scale", "1,5", 1.5f),
            ("Scale", "-0.25", -0.25f),
            ("Weight", "2,25", 2.25),
            ("Weight", "2.25", 2.25),
            ("Weight", "1e3", 1000d),
            ("Flag", "TRUE", true),
            ("Flag", " false ", false),
            ("Flag", "1", true),
            ("Flag", "0", false),
            ("Flag", "yes", false),
            ("Shape", "Circle", Shape.Circle),
            ("Shape", "1", Shape.Square),
            ("Name", " Ёлка ", " Ёлка "),
            ("ID", "g7", "g7"),
            ("Content", "Б", "Б"),
        };
        var data = new TheoryData<string, string, string, object>();
        foreach (var culture in new[] { "ru-RU", "en-US" })
        {
            foreach (var (column, cell, expected) in cases)
            {
                data.Add(culture, column, cell, expected);
            }
        }

        return data;
    }

    /// <summary>
    /// Maps a column name to the member it should have filled: "ID" goes to Id and "Content" to the
    /// getter over the private field. An unlisted name throws, so a new case in Cells or InlineData
    /// needs an arm here.
    /// </summary>
    private static object? ValueOf(Row row, string column) => column switch
    {
        "Count" => row.Count,
        "Scale" => row.Scale,
        "Weight" => row.Weight,
        "Flag" => row.Flag,
        "Shape" => row.Shape,
        "Name" => row.Name,
        "ID" => row.Id,
        "Content" => row.Content,
        _ => throw new ArgumentOutOfRangeException(nameof(column)),
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void A_cell_converts_by_its_members_type_the_same_in_every_culture(string culture, string column, string cell, object expected)
    {
        // The scope holds the culture for the rest of the test. Parsing by the current culture
        // would break the cases: en-US takes the comma in "1,5" as a group separator and gives 15,
        // and ru-RU does not accept "1.5".
        using var _ = new CultureScope(culture);

        var row = SheetConverter.ToObject<Row>([column], [cell]);

        Assert.Equal(expected, ValueOf(row!, column));
        // No entry of any level is allowed, so "yes" in a Flag column reads as false without a
        // warning, unlike a bad number.
        Assert.Empty(_world.Host.Log.Entries);
    }

    [Theory]
    [InlineData("Count", "12abc", "\"12abc\" is not a whole number")]
    [InlineData("Count", "2.5", "\"2.5\" is not a whole number")]
    [InlineData("Count", "", "the cell is empty, not a whole number")]
    [InlineData("Count", "99999999999", "\"99999999999\" is out of range for a whole number")]
    [InlineData("Scale", "abc", "\"abc\" is not a number")]
    [InlineData("Weight", "1e400", "\"1e400\" is out of range for a number")]
    public void A_number_that_does_not_parse_is_logged_with_its_column_and_text_and_reads_as_zero(string column, string cell, string fault)
    {
        var row = SheetConverter.ToObject<Row>(["Name", column], ["x", cell]);

        // Converting to double lets one assert cover the int, float and double columns. "x" in
        // Name shows that the bad cell did not stop the column beside it.
        Assert.Equal(("x", 0d), (row!.Name, Convert.ToDouble(ValueOf(row, column), System.Globalization.CultureInfo.InvariantCulture)));
        var warning = Assert.Single(_world.Host.Log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Equal($"Column \"{column}\": {fault}; it reads as 0.", warning.Message);
    }

    [Fact]
    public void An_enumeration_number_that_names_no_member_is_refused_like_a_bad_name()
    {
        // Enum.Parse would accept "7" and yield an undefined Shape, so the converter has to check
        // membership as well. The number "1" in Cells is accepted because Square has that value.
        var row = SheetConverter.ToObject<Row>(["Shape"], ["7"]);

        Assert.Equal(Shape.Circle, row!.Shape);
        var error = Assert.Single(_world.Logged(LogLevel.Error));
        Assert.StartsWith($"Failed tried to parse enum {typeof(Shape).FullName} from value 7; exception: \"7\" is not a member of Shape", error.Message);
    }

    [Fact]
    public void A_bad_enumeration_text_is_logged_and_leaves_the_zero_member()
    {
        var row = SheetConverter.ToObject<Row>(["Shape", "Name"], ["Triangle", "x"]);

        Assert.Equal(Shape.Circle, row!.Shape);
        Assert.Equal("x", row.Name);
        var error = Assert.Single(_world.Logged(LogLevel.Error));
        Assert.StartsWith($"Failed tried to parse enum {typeof(Shape).FullName} from value Triangle; exception: ", error.Message);
    }

    [Fact]
    public void Header_names_match_exactly_and_members_without_a_column_are_never_filled()
    {
        // Four of the five columns must find no target: "name" differs in case, "Unknown" has no
        // member, "_plain" lacks the attribute and "Plain" has no setter.
        var row = SheetConverter.ToObject<Row>(["name", "Unknown", "_plain", "Plain", "Name"], ["a", "b", "c", "d", "e"]);

        Assert.Equal("e", row!.Name);
        Assert.Equal("default", row.Plain);
    }

    [Fact]
    public void A_row_shorter_than_the_header_reads_its_missing_cells_as_empty_ones()
    {
        var row = SheetConverter.ToObject<Row>(["Name", "Count", "Flag", "Shape", "ID"], ["a"]);

        // Each type treats a missing cell its own way: Count becomes 0 with a warning, Flag
        // becomes false silently, Shape becomes Circle with an error, and Id turns from "" into
        // null.
        Assert.Equal(("a", 0, false, Shape.Circle, null), (row!.Name, row.Count, row.Flag, row.Shape, row.Id));
        Assert.Equal(["Column \"Count\": the cell is empty, not a whole number; it reads as 0."], _world.Logged(LogLevel.Warning).Select(e => e.Message));
        Assert.Single(_world.Logged(LogLevel.Error));
    }

    [Fact]
    public void Cells_that_are_not_texts_are_set_as_they_are_and_a_mismatch_fails_the_row()
    {
        var row = SheetConverter.ToObject<Row>(["Count", "Flag"], [7, true]);
        var mismatch = SheetConverter.ToObject<Row>(["Name", "Count"], ["a", "seven"]);
        // The number 7 is no text to parse and does not fit a string property, so the result is
        // null. "seven" for Count is a text that fails to parse, which costs just that cell.
        var wrongType = SheetConverter.ToObject<Row>(["Name"], [7]);

        Assert.Equal((7, true), (row!.Count, row.Flag));
        Assert.Equal(0, mismatch!.Count);
        Assert.Null(wrongType);
        Assert.Contains(_world.Logged(LogLevel.Warning), e => e.Message == "property:Name");
    }

    [Fact]
    public void A_header_that_names_a_column_twice_gives_no_record_and_is_logged()
    {
        Assert.Null(SheetConverter.ToObject<Row>(["Name", "Name"], ["a", "b"]));
        Assert.Empty(SheetConverter.ToObjects<Row>([["Name", "Name"], ["a", "b"]]));
        // One exception entry comes from each of the two calls above. Assert.Empty enumerates the
        // second result, so its failure is logged before the count is taken.
        Assert.Equal(2, _world.Logged(LogLevel.Exception).Count());
    }

    [Fact]
    public void Reading_a_table_keeps_a_row_whose_cell_fails_and_its_other_cells()
    {
        // The null row yields no record at all, while "five" makes StrictNumber throw and leaves
        // Strict at 0 with "bad" still read into Name. ToList fixes one set of records for both
        // asserts.
        var rows = SheetConverter.ToObjects<Row>(
        [
            ["Name", "Strict"],
            ["ok", "5"],
            null,
            ["bad", "five"],
        ]).ToList();

        Assert.Equal(["ok", "bad"], rows.Select(r => r.Name));
        Assert.Equal([5, 0], rows.Select(r => r.Strict));
        Assert.Contains(_world.Logged(LogLevel.Warning), e => e.Message == "property:Strict");
    }

    [Fact]
    public void A_table_of_only_a_header_or_of_nothing_gives_no_records()
    {
        Assert.Empty(SheetConverter.ToObjects<Row>([["Name"]]));
        Assert.Empty(SheetConverter.ToObjects<Row>([]));
        Assert.Empty(SheetConverter.ToObjects<Row>(null));
    }

    [Fact]
    public void Records_go_back_to_rows_under_the_header_with_empty_cells_for_unknown_names()
    {
        var rows = SheetConverter.ToRows(["Name", "Unknown", "Strict"], [new Row { Name = "a", Strict = 1 }, new Row { Name = "b", Strict = 2 }]);

        Assert.Equal(3, rows.Count);
        Assert.Equal(["Name", "Unknown", "Strict"], rows[0]);
        Assert.Equal(["a", null, "#1"], rows[1]);
        Assert.Equal(["b", null, "#2"], rows[2]);
        // The two empty inputs differ: no records still gives the header row, but an empty header
        // gives no rows even when there is a record.
        Assert.Equal([["Name"]], SheetConverter.ToRows<Row>(["Name"], []));
        Assert.Empty(SheetConverter.ToRows<Row>([], [new Row()]));
    }

    [Fact]
    public void A_sheet_leaves_out_a_row_that_fails_to_convert_and_logs_it()
    {
        // Row "b" fails in StrictNumber. Row "c" ends before the Strict column and is kept,
        // although the converter would throw on null, so a missing cell does not fail a row here.
        var sheet = new RawSheetReadonly(
            "Games",
            [new RawSheetColumn(0, "Name"), new RawSheetColumn(1, "Strict")],
            [new TableRowReadonly(["a", "1"]), new TableRowReadonly(["b", "x"]), new TableRowReadonly(["c"])]);

        var rows = sheet.Parse<Row>();

        Assert.Equal(["a", "c"], rows.Select(r => r.Name));
        // The index counts from 0 and the log from 1, both without the header: Parse(1) and "row
        // 2" mean the same row "b".
        Assert.Null(sheet.Parse<Row>(1));
        Assert.Contains(_world.Logged(LogLevel.Warning), e => e.Message.Contains("row 2", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Count", "two", "\"two\" is not a whole number")]
    [InlineData("Count", "", "the cell is empty, not a whole number")]
    [InlineData("Count", "2.5", "\"2.5\" is not a whole number")]
    [InlineData("Count", "99999999999", "\"99999999999\" is out of range for a whole number")]
    [InlineData("Scale", "1.5.2", "\"1.5.2\" is not a number")]
    [InlineData("Shape", "7", "\"7\" is not a member of Shape")]
    [InlineData("Shape", "circle", "\"circle\" is not a member of Shape")]
    [InlineData("Count", null, "the cell is empty, not a whole number")]
    public void A_sheet_row_with_a_bad_cell_is_left_out_with_one_line_naming_the_sheet_row_column_and_text(string column, string? cell, string fault)
    {
        // A null cell is a row that ends before the column, as the reader gives an empty last cell.
        string[] bad = cell is null ? ["b"] : ["b", cell];
        // The first row must convert, or its own warning would break the single-entry check. Its
        // second cell is therefore "Square" for the Shape column and "1" for the numeric ones.
        var sheet = new RawSheetReadonly(
            "Games",
            [new RawSheetColumn(0, "Name"), new RawSheetColumn(1, column)],
            [new TableRowReadonly(["a", column == "Shape" ? "Square" : "1"]), new TableRowReadonly(bad)]);

        var rows = sheet.Parse<Row>();

        Assert.Equal(["a"], rows.Select(r => r.Name));
        // Exactly one entry of any level is expected, so Parse must not also emit the "reads as 0"
        // warning or the enum error that ToObject logs for such cells.
        var line = Assert.Single(_world.Host.Log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Equal($"Sheet \"Games\", row 2, column \"{column}\": {fault}; the row was left out.", line.Message);
    }
}
