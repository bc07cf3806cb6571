/*
 * Follows typed rows from a table description to objects, either over HTTP or from a local CSV
 * file. CSVHelper downloads when TableUrl is set and otherwise reads the file named by TableCsv;
 * failures give an empty result instead of an exception. The tests use a local server and a
 * temporary folder, so nothing depends on the network. The last two cover how export addresses are
 * built and how a table takes over another's rows.
 */
using Galvor.Framework.Tests.Core;
using Galvor.Framework.Tests.Support;
using Galvor.Sheets;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Sheets;

/// <summary>Typed rows from a spreadsheet's CSV export or its local snapshot.</summary>
public sealed class GoogleSheetsLoaderTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
    }

    /// <summary>Keeps the raw text it was given, marked, so a test sees what reached it.</summary>
    public sealed class Marked : ICustomParser
    {
        /// <summary>
        /// The brackets make even empty input visible: "[]" means the parser ran on empty text,
        /// while "" would mean it was not called.
        /// </summary>
        public object? Parse(string value) => "[" + value + "]";
    }

    public sealed class App
    {
        public string Id { get; set; } = "";

        public int Order { get; set; }

        /// <summary>
        /// Sends the cell through Marked instead of the ordinary text conversion.
        /// </summary>
        [CustomParser(typeof(Marked))]
        public string Note { get; set; } = "";
    }

    [Fact]
    public async Task A_table_with_an_address_is_downloaded_and_its_snapshot_ignored()
    {
        using var server = new LocalHttpServer(new Reply(200, "Id,Order,Note\ncolor,2,fast\nbirthday,1\n"));
        // The snapshot holds a different row from the reply, so the result shows which source was
        // read.
        var snapshot = Path.Combine(_folder.Path, "apps.csv");
        await File.WriteAllTextAsync(snapshot, "Id,Order\nsnapshot,9\n");

        var apps = (await GoogleSheetsLoader.CSVHelper<App>(new ConfigSnapshotTableInstance { TableName = "Apps", TableCsv = snapshot, TableUrl = server.Url("export") })).ToList();

        // The birthday record has no Note cell, yet its note is "[]": a custom parser is called
        // with empty text for an absent cell.
        Assert.Equal([("color", 2, "[fast]"), ("birthday", 1, "[]")], apps.Select(a => (a.Id, a.Order, a.Note)));
    }

    [Fact]
    public async Task A_table_without_an_address_reads_its_snapshot()
    {
        var snapshot = Path.Combine(_folder.Path, "apps.csv");
        // The text starts with a byte order mark. If it stayed in the first header, that column
        // would no longer match Id and the value would be lost.
        await File.WriteAllTextAsync(snapshot, "\uFEFFId,Order\nsnapshot,9\n");

        var apps = (await GoogleSheetsLoader.CSVHelper<App>(new ConfigSnapshotTableInstance { TableName = "Apps", TableCsv = snapshot })).ToList();

        Assert.Equal([("snapshot", 9)], apps.Select(a => (a.Id, a.Order)));
    }

    [Fact]
    public async Task A_missing_snapshot_gives_no_rows_and_one_log_entry()
    {
        // The task is held instead of awaited at once, so that its state can be checked first.
        var apps = GoogleSheetsLoader.CSVHelper<App>(new ConfigSnapshotTableInstance { TableName = "Apps", TableCsv = Path.Combine(_folder.Path, "none.csv") });

        // Ends inside the call, so the log entry went to this test's host.
        Assert.True(apps.IsCompletedSuccessfully);
        Assert.Empty(await apps);
        Assert.Single(_world.Logged(LogLevel.Exception));
    }

    [Fact]
    public async Task A_failed_download_gives_no_rows()
    {
        using var server = new LocalHttpServer(new Reply(404));

        // No snapshot is named here, and the 404 must end in an empty result, not in an exception
        // for the caller.
        Assert.Empty(await GoogleSheetsLoader.CSVHelper<App>(new ConfigSnapshotTableInstance { TableName = "Apps", TableUrl = server.Url("export") }));
    }

    [Fact]
    public void The_export_address_holds_the_document_twice_and_the_table_once()
    {
        // {0} is the document and appears in both the path and the query; {1} is the table. The
        // same template then serves every table of the document, as the 5 and 7 below show.
        var config = new GoogleTablesUrlConfig("D", "https://sheets.example/spreadsheets/d/{0}/export?format=csv&id={0}&gid={1}");

        Assert.Equal("https://sheets.example/spreadsheets/d/D/export?format=csv&id=D&gid=5", config.FormatTableUrl("5"));
        Assert.Equal("https://sheets.example/spreadsheets/d/D/export?format=csv&id=D&gid=7", new GoogleTableConfig<App>(config, "7").TableUrl);
    }

    [Fact]
    public void Reloading_takes_the_rows_of_an_asset_of_the_same_kind_only()
    {
        // No address is asked for here, so both tables do without a URL configuration.
        var target = new GoogleTableConfig<App>(null, "1");
        var source = new GoogleTableConfig<App>(null, "1", [new App { Id = "x" }]);

        // An object of another type is ignored without an exception, and the rows stay as they
        // were.
        target.Reload("not a table");
        Assert.Empty(target.data);
        target.Reload(source);
        // The list itself is taken over, not copied, so afterwards both tables refer to the same
        // rows.
        Assert.Same(source.data, target.data);
    }
}
