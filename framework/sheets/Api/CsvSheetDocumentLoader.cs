using Galvor.Content;
using Tumbli.Engine.Core;

namespace Galvor.Sheets.Api;

/// <summary>
/// Builds a configuration document from CSV files, one file per sheet, the file name without
/// ".csv" being the sheet name: the form the app's sheets ship in (content/sheets). Cells are read
/// by <see cref="CsvStringReader"/> with "," between cells and a line feed between records.
/// </summary>
public static class CsvSheetDocumentLoader
{
    public const string Extension = ".csv";

    // The documents read whole and clean, by folder, while someone still holds them: the game's
    // start-up keeps the content's document for the run, and the games that read the same folder
    // for their rounds share it instead of each keeping a copy of their own.
    private static readonly Lock s_sharedLock = new();
    private static readonly Dictionary<string, SharedDocument> s_shared = new(StringComparer.Ordinal);

    /// <summary>
    /// Every CSV file of the folder, in ordinal order of the file names. A file that does not read
    /// as CSV (a quote never closed) is logged with its line and left out of the document, as a
    /// missing sheet, rather than read as one cell; so is a file that leads out of the folder (a
    /// symbolic link to elsewhere, <see cref="ContentAddress.ResolveFile"/>). While a document read
    /// with every sheet is still held anywhere and the folder's files are as they were (names,
    /// sizes, times written), reading the folder again gives that document: it is read-only, and one
    /// copy serves every reader. Once nobody holds it, it goes, and the next read reads the files.
    /// </summary>
    /// <exception cref="DirectoryNotFoundException">The folder does not exist.</exception>
    public static RawSheetDocumentReadonly LoadFolder(string folder)
    {
        var files = Directory.GetFiles(folder, "*" + Extension).Order(StringComparer.Ordinal).ToArray();
        var key = Path.GetFullPath(folder);
        var stamps = Array.ConvertAll(files, FileStamp.Of);
        lock (s_sharedLock)
        {
            if (s_shared.TryGetValue(key, out var shared) && shared.Document.TryGetTarget(out var held) && shared.Files.AsSpan().SequenceEqual(stamps))
            {
                return held;
            }
        }

        var sheets = new List<RawSheetReadonly>();
        foreach (var file in files)
        {
            try
            {
                sheets.Add(LoadSheet(ContentAddress.ResolveFile(folder, Path.GetFileName(file))));
            }
            catch (FormatException e)
            {
                Log.Error($"{e.Message} The sheet was left out.");
            }
            catch (ArgumentException e)
            {
                Log.Error($"Sheet \"{Path.GetFileNameWithoutExtension(file)}\": {e.Message} The sheet was left out.");
            }
        }

        var document = new RawSheetDocumentReadonly([.. sheets]);
        lock (s_sharedLock)
        {
            foreach (var gone in s_shared.Where(entry => !entry.Value.Document.TryGetTarget(out _)).Select(entry => entry.Key).ToList())
            {
                s_shared.Remove(gone);
            }

            // A document with a sheet left out is not handed on: each reader hears of the broken file.
            if (sheets.Count == files.Length)
            {
                s_shared[key] = new SharedDocument(new WeakReference<RawSheetDocumentReadonly>(document), stamps);
            }
            else
            {
                s_shared.Remove(key);
            }
        }

        return document;
    }

    /// <exception cref="FormatException">The file does not read as CSV; the message names the sheet and the line.</exception>
    public static RawSheetReadonly LoadSheet(string path) =>
        FromCsv(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path));

    /// <exception cref="FormatException">The text does not read as CSV; the message names the sheet and the line.</exception>
    public static RawSheetReadonly FromCsv(string sheetName, string csv)
    {
        CsvStringReader reader;
        try
        {
            reader = new CsvStringReader(csv, ',', '\n');
        }
        catch (FormatException e)
        {
            throw new FormatException($"Sheet \"{sheetName}\": {e.Message}", e);
        }

        var columns = reader.FieldHeaders.Select((name, index) => new RawSheetColumn(index, name)).ToArray();
        var rows = Array.ConvertAll(reader.Records, r => new TableRowReadonly(r));
        return new RawSheetReadonly(sheetName, columns, rows);
    }

    private sealed record SharedDocument(WeakReference<RawSheetDocumentReadonly> Document, FileStamp[] Files);

    private readonly record struct FileStamp(string Name, long Length, DateTime Written)
    {
        public static FileStamp Of(string path)
        {
            var file = new FileInfo(path);
            return new FileStamp(file.Name, file.Length, file.LastWriteTimeUtc);
        }
    }
}
