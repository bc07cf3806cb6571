namespace Galvor.Sheets.Api;

/// <summary>A sheet asset of a header and rows of cell texts.</summary>
public class TableReadonly : Sheet
{
    private readonly Column[] _columns;
    private readonly TableRowReadonly[] _rows;

    public TableReadonly(SheetDocument? document, string sheetName, Column[] columns, TableRowReadonly[] rows)
        : base(document, sheetName)
    {
        ArgumentNullException.ThrowIfNull(columns);
        ArgumentNullException.ThrowIfNull(rows);
        _columns = columns;
        _rows = rows;
    }

    public int RowsCount => _rows.Length;

    public Column[] Columns => _columns;

    public TableRowReadonly[] Rows => _rows;

    /// <summary>The first column of exactly that name; none when there is none.</summary>
    public Column? ColumnByName(string columnName) => Array.Find(_columns, c => c.Name == columnName);

    /// <exception cref="IndexOutOfRangeException">No such row, or the row has no cell at the column.</exception>
    public string GetValue(int rowIndex, Column column) => _rows[rowIndex].Values[column.Index];

    public string[] GetColumnValues(Column column) => Array.ConvertAll(_rows, r => r.Values[column.Index]);

    /// <summary>Empties the list, then adds the column's cell of every row, first row first.</summary>
    public void GetColumnValues(Column column, List<string> values)
    {
        values.Clear();
        values.AddRange(_rows.Select(r => r.Values[column.Index]));
    }

    /// <summary>Empties the list, then adds the column's cell of every row, last row first.</summary>
    public void GetColumnValuesReverse(Column column, List<string> values)
    {
        values.Clear();
        for (var i = _rows.Length - 1; i >= 0; i--)
        {
            values.Add(_rows[i].Values[column.Index]);
        }
    }

    /// <summary>A header cell of the table.</summary>
    [Serializable]
    public sealed class Column
    {
        private readonly int _index;
        private readonly string _name;

        public Column(int index, string name)
        {
            _index = index;
            _name = name;
        }

        public int Index => _index;

        public string Name => _name;
    }
}
