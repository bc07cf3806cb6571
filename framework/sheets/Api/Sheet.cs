namespace Galvor.Sheets.Api;

/// <summary>A table asset of one named sheet of a document.</summary>
public abstract class Sheet
{
    protected SheetDocument? _document;
    protected string _sheetName;

    protected Sheet(SheetDocument? document, string sheetName)
    {
        _document = document;
        _sheetName = sheetName;
    }

    public string sheetName => _sheetName;

    /// <summary>Runs after the rows were filled in.</summary>
    protected virtual void AfterLoad()
    {
    }
}
