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
    /// in the array would only move the failure to the first reader that touches it. A cell that is
    /// not a value of its member's type (a number that does not parse, an empty number, a text or
    /// number that names no member of an enumeration) fails its row, and the one log line names the
    /// sheet, the row (counted from 1 under the header), the column and the text.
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
        }

        return [.. records];
    }

    /// <summary>The record of one row; none when it fails to convert (logged as <see cref="Parse{T}()"/> says).</summary>
    /// <exception cref="IndexOutOfRangeException">No such row.</exception>
    public T? Parse<T>(int rowIndex)
        where T : new()
    {
        var record = SheetConverter.ToObjectOrBadCell<T>(Array.ConvertAll(_columns, c => c.Name), _rows[rowIndex].Values, out var badCell);
        if (record is null)
        {
            Log.Warning(badCell is null
                ? $"Sheet \"{_sheetName}\": row {rowIndex + 1} did not convert to {typeof(T).Name} and was left out."
                : $"Sheet \"{_sheetName}\", row {rowIndex + 1}, {badCell}; the row was left out.");
        }

        return record;
    }

    /// <summary>The columns <typeparamref name="T"/> declares that the header does not name (exactly, as rows are read), in the type's order.</summary>
    public string[] MissingColumns<T>()
    {
        var header = Array.ConvertAll(_columns, c => c.Name);
        return [.. new TypeProperties(typeof(T)).Columns.Select(c => c.columnName).Where(name => !header.Contains(name, StringComparer.Ordinal)).Distinct(StringComparer.Ordinal)];
    }

    /// <summary>The first column of that name, ignoring letter case; none when there is none.</summary>
    public RawSheetColumn? FindColumn(string columnName) =>
        Array.Find(_columns, c => string.Equals(c.Name, columnName, StringComparison.InvariantCultureIgnoreCase));
}
