/*
 * Holds the measurements LayoutGridGroup reads on each pass. The two paddings can be changed in
 * place and show in the next pass, while the other values are fixed at construction, so changing
 * the grid type, counts, cell size or spacing means assigning a new object to the group.
 */
using System.Numerics;

namespace Galvor.Controls.Layout;

/// <summary>The cells of a grid, in reference pixels: left-and-top and right-and-bottom insets, spacing, cell size, and the constant count.</summary>
public sealed class LayoutGridParameters
{
    private Vector2 _padding;
    private Vector2 _paddingEnd;
    private Vector2 _spacing;
    private Vector2 _cellSize;
    private GridType _gridType;
    private int _rowCount;
    private int _columnCount;

    public Vector2 Padding
    {
        get => _padding;
        set => _padding = value;
    }

    public Vector2 PaddingEnd
    {
        get => _paddingEnd;
        set => _paddingEnd = value;
    }

    public Vector2 Spacing
    {
        get => _spacing;
        init => _spacing = value;
    }

    public Vector2 CellSize
    {
        get => _cellSize;
        init => _cellSize = value;
    }

    public GridType GridType
    {
        get => _gridType;
        init => _gridType = value;
    }

    public int RowCount
    {
        get => _rowCount;
        init => _rowCount = value;
    }

    public int ColumnCount
    {
        get => _columnCount;
        init => _columnCount = value;
    }

    /// <summary>
    /// A shallow copy is enough as long as no field refers to a mutable object.
    /// </summary>
    public LayoutGridParameters Clone() => (LayoutGridParameters)MemberwiseClone();
}
