namespace Galvor.Sheets.Api;

/// <summary>A configuration document: named sheets in document order. Readers take the first sheet of the exact name.</summary>
public sealed class RawSheetDocumentReadonly
{
    private readonly SheetDocument? _document;
    private readonly RawSheetReadonly[] _sheets;

    public RawSheetDocumentReadonly(RawSheetReadonly[] sheets, SheetDocument? document = null)
    {
        ArgumentNullException.ThrowIfNull(sheets);
        _sheets = sheets;
        _document = document;
    }

    public SheetDocument? Document => _document;

    public RawSheetReadonly[] Sheets => _sheets;

    /// <summary>The first sheet whose name equals <paramref name="sheetName"/> exactly; none when there is none.</summary>
    public RawSheetReadonly? FindSheet(string sheetName) => Array.Find(_sheets, s => s.SheetName == sheetName);
}
