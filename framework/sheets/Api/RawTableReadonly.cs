namespace Galvor.Sheets.Api;

/// <summary>A sheet asset of rows of cell texts without a header.</summary>
public class RawTableReadonly : Sheet
{
    private readonly TableRowReadonly[] _rows;

    public RawTableReadonly(SheetDocument? document, string sheetName, TableRowReadonly[] rows)
        : base(document, sheetName)
    {
        _rows = rows;
    }

    protected TableRowReadonly[] Rows => _rows;
}
