namespace Galvor.Splines.Core;

/// <summary>
/// A rectangular grid stored row by row; every address is clamped into the grid, so a lookup outside reads the
/// nearest border cell. A grid without cells has no valid address.
/// </summary>
public sealed class GalvorGridData<T>
{
    public T[]? cells;
    public int countRows;
    public int countColumns;

    public void Initialize(int rowsCount, int columnsCount)
    {
        countRows = rowsCount;
        countColumns = columnsCount;
        cells = new T[rowsCount * columnsCount];
    }

    public int ClampRow(int row) => row < 0 ? 0 : row > countRows - 1 ? countRows - 1 : row;

    public int ClampColumn(int column) => column < 0 ? 0 : column > countColumns - 1 ? countColumns - 1 : column;

    public int CalcRow(int row) => ClampRow(row) * countColumns;

    public int CalcIndex(int row, int column) => CalcRow(row) + ClampColumn(column);

    public T GetCell(int row, int column) => Cells[CalcIndex(row, column)];

    public void SetCell(int row, int column, T value) => Cells[CalcIndex(row, column)] = value;

    public T this[int row, int column]
    {
        get => GetCell(row, column);
        set => SetCell(row, column, value);
    }

    private T[] Cells => cells ?? throw new IndexOutOfRangeException("the grid has no cells");
}
