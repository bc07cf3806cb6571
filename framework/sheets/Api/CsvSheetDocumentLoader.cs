namespace Galvor.Sheets.Api;

/// <summary>
/// Builds a configuration document from CSV files, one file per sheet, the file name without
/// ".csv" being the sheet name: the form the app's sheets ship in (content/sheets). Cells are read
/// by <see cref="CsvStringReader"/> with "," between cells and a line feed between records.
/// </summary>
public static class CsvSheetDocumentLoader
{
    public const string Extension = ".csv";

    /// <summary>Every CSV file of the folder, in ordinal order of the file names.</summary>
    /// <exception cref="DirectoryNotFoundException">The folder does not exist.</exception>
    public static RawSheetDocumentReadonly LoadFolder(string folder)
    {
        var files = Directory.GetFiles(folder, "*" + Extension).Order(StringComparer.Ordinal);
        return new RawSheetDocumentReadonly(files.Select(LoadSheet).ToArray());
    }

    public static RawSheetReadonly LoadSheet(string path) =>
        FromCsv(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path));

    public static RawSheetReadonly FromCsv(string sheetName, string csv)
    {
        var reader = new CsvStringReader(csv, ',', '\n');
        var columns = reader.FieldHeaders.Select((name, index) => new RawSheetColumn(index, name)).ToArray();
        var rows = Array.ConvertAll(reader.Records, r => new TableRowReadonly(r));
        return new RawSheetReadonly(sheetName, columns, rows);
    }
}
