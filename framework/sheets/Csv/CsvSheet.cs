namespace Galvor.Sheets;

/// <summary>A CSV text as columns and rows of cell texts.</summary>
public sealed class CsvSheet
{
    public CsvSheet(CsvColumn[] columns, CsvRow[] rows)
    {
        ArgumentNullException.ThrowIfNull(columns);
        ArgumentNullException.ThrowIfNull(rows);
        Columns = columns;
        Rows = rows;
    }

    public CsvColumn[] Columns { get; }

    public CsvRow[] Rows { get; }

    /// <summary>The first column of that name, ignoring letter case; none when there is none.</summary>
    public CsvColumn? FindColumn(string columnName) =>
        Array.Find(Columns, c => string.Equals(c.Name, columnName, StringComparison.InvariantCultureIgnoreCase));
}
