/*
 * Pairs an already converted setting value with the document, sheet and column names that describe
 * its source. Nothing is looked up or converted here, so the names only describe the value and
 * have no effect on it.
 */
namespace Galvor.Sheets.Api;

/// <summary>One setting read from a key-value sheet of a document (by default "Settings", columns "Key" and "Value").</summary>
public class SettingSheet<T>
{
    private readonly SheetDocument? _document;
    private readonly string _sheetName;
    private readonly string _keyColumnName;
    private readonly string _valueColumnName;
    private readonly T _value;

    /// <summary>
    /// Stores its arguments unchecked; when no document is passed, it stays null.
    /// </summary>
    public SettingSheet(T value, SheetDocument? document = null, string sheetName = "Settings", string keyColumnName = "Key", string valueColumnName = "Value")
    {
        _value = value;
        _document = document;
        _sheetName = sheetName;
        _keyColumnName = keyColumnName;
        _valueColumnName = valueColumnName;
    }

    public T Value => _value;

    public string sheetName => _sheetName;

    public string keyColumnName => _keyColumnName;

    public string valueColumnName => _valueColumnName;

    public SheetDocument? document => _document;
}
