using System.Runtime.CompilerServices;
using Galvor.Framework.Tests.Core;
using Galvor.Sheets.Api;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Sheets;

/// <summary>
/// The content's sheets folder is read by the game's start-up, which keeps its document for the
/// run, and again by several games for their rounds: while a clean document of the folder is held,
/// every reader gets that one; the loader itself keeps none, and a folder changed on disk, or read
/// again once nobody holds its document, is read from its files.
/// </summary>
public sealed class SharedSheetDocumentTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public SharedSheetDocumentTests()
    {
        _folder.Write("Letters.csv", "Letter,Word\nа,арбуз\nб,белка\n");
        _folder.Write("Settings.csv", "Key,Music\nMainMenuTrack,menu\n");
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_folder_read_again_while_its_document_is_held_gives_that_document()
    {
        var first = CsvSheetDocumentLoader.LoadFolder(_folder.Path);

        Assert.Same(first, CsvSheetDocumentLoader.LoadFolder(_folder.Path));
        Assert.Same(first, CsvSheetDocumentLoader.LoadFolder(Path.Combine(_folder.Path, "..", Path.GetFileName(_folder.Path))));
        Assert.Equal(["Letters", "Settings"], first.Sheets.Select(s => s.SheetName));
    }

    [Fact]
    public void A_document_nobody_holds_goes_and_the_folder_is_read_from_its_files_when_asked_for_again()
    {
        var (gone, rows) = ReadAndLetGo(_folder.Path);

        Assert.True(FullCollection.Collects(gone), "the loader kept the document nobody holds");
        var again = CsvSheetDocumentLoader.LoadFolder(_folder.Path);
        Assert.NotSame(gone.Target, again);
        Assert.Equal(rows, again.Sheets[0].Rows.Select(r => string.Join("|", r.Values)));
    }

    [Theory]
    [InlineData("Letters.csv", "Letter,Word\nа,арбуз\nб,бочка\n", 1, "б|бочка")]
    [InlineData("Letters.csv", "Letter,Word\nа,арбуз\nб,барабан\n", 0, "б|барабан")]
    [InlineData("More.csv", "Key,Value\nx,1\n", 0, "б|белка")]
    public void A_folder_changed_on_disk_is_read_again_while_the_old_document_is_held(string file, string text, int secondsLater, string secondRow)
    {
        var before = CsvSheetDocumentLoader.LoadFolder(_folder.Path);
        var written = File.GetLastWriteTimeUtc(_folder["Letters.csv"]);
        _folder.Write(file, text);

        // The same size written later; another size within the clock's step; another file.
        File.SetLastWriteTimeUtc(_folder["Letters.csv"], written.AddSeconds(secondsLater));
        var after = CsvSheetDocumentLoader.LoadFolder(_folder.Path);

        Assert.NotSame(before, after);
        Assert.Equal("б|белка", string.Join("|", before.Sheets[0].Rows[1].Values));
        Assert.Equal(secondRow, string.Join("|", after.Sheets[0].Rows[1].Values));
        Assert.Same(after, CsvSheetDocumentLoader.LoadFolder(_folder.Path));
    }

    [Fact]
    public void A_document_with_a_sheet_left_out_is_not_handed_on_and_each_reader_hears_of_the_broken_file()
    {
        using var world = new TestWorld();
        _folder.Write("Torn.csv", "Name,Value\na,\"1\n");

        var first = CsvSheetDocumentLoader.LoadFolder(_folder.Path);
        var second = CsvSheetDocumentLoader.LoadFolder(_folder.Path);

        Assert.NotSame(first, second);
        Assert.Equal(2, world.Host.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.StartsWith("Sheet \"Torn\"", StringComparison.Ordinal)));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Document, List<string> Rows) ReadAndLetGo(string folder)
    {
        var document = CsvSheetDocumentLoader.LoadFolder(folder);
        return (new WeakReference(document), [.. document.Sheets[0].Rows.Select(r => string.Join("|", r.Values))]);
    }
}
