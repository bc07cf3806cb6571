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

    /// <summary>
    /// Every CSV file of the folder, in ordinal order of the file names. A file that does not read
    /// as CSV (a quote never closed) is logged with its line and left out of the document, as a
    /// missing sheet, rather than read as one cell; so is a file that leads out of the folder (a
    /// symbolic link to elsewhere, <see cref="ContentAddress.ResolveFile"/>).
    /// </summary>
    /// <exception cref="DirectoryNotFoundException">The folder does not exist.</exception>
    public static RawSheetDocumentReadonly LoadFolder(string folder)
    {
        var files = Directory.GetFiles(folder, "*" + Extension).Order(StringComparer.Ordinal);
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

        return new RawSheetDocumentReadonly([.. sheets]);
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
}
