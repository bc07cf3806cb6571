namespace Galvor.Sheets.Api;

/// <summary>The cells of one row, in column order; a row may end before the last columns.</summary>
[Serializable]
public sealed class TableRowReadonly
{
    private readonly string[] _values;

    public TableRowReadonly(string[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        _values = values;
    }

    public string[] Values => _values;
}
