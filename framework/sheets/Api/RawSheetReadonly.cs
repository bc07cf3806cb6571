using Tumbli.Engine.Core;

namespace Galvor.Sheets.Api;

/// <summary>One named sheet of a configuration document: its header columns and its rows of cell texts.</summary>
[Serializable]
public sealed class RawSheetReadonly
{
    private readonly string _sheetName;
    private readonly RawSheetColumn[] _columns;
    private readonly TableRowReadonly[] _rows;

    public RawSheetReadonly(string sheetName, RawSheetColumn[] columns, TableRowReadonly[] rows)
    {
        ArgumentNullException.ThrowIfNull(sheetName);
        ArgumentNullException.ThrowIfNull(columns);
        ArgumentNullException.ThrowIfNull(rows);
        _sheetName = sheetName;
        _columns = columns;
        _rows = rows;
    }

    public string SheetName => _sheetName;

    public RawSheetColumn[] Columns => _columns;

    public TableRowReadonly[] Rows => _rows;

    /// <summary>
    /// One record per row, in row order. A row that fails to convert is logged and left out: a hole
    /// in the array would only move the failure to the first reader that touches it.
    /// </summary>
    public T[] Parse<T>()
        where T : new()
    {
        var records = new List<T>(_rows.Length);
        for (var i = 0; i < _rows.Length; i++)
        {
            if (Parse<T>(i) is { } record)
            {
                records.Add(record);
            }
            else
            {
                Log.Warning($"Sheet \"{_sheetName}\": row {i + 1} did not convert to {typeof(T).Name} and was left out.");
            }
        }

        return [.. records];
    }

    /// <summary>The record of one row; none when it fails to convert (logged).</summary>
    /// <exception cref="IndexOutOfRangeException">No such row.</exception>
    public T? Parse<T>(int rowIndex)
        where T : new() =>
        SheetConverter.ToObject<T>(Array.ConvertAll(_columns, c => c.Name), _rows[rowIndex].Values);

    /// <summary>The first column of that name, ignoring letter case; none when there is none.</summary>
    public RawSheetColumn? FindColumn(string columnName) =>
        Array.Find(_columns, c => string.Equals(c.Name, columnName, StringComparison.InvariantCultureIgnoreCase));
}
