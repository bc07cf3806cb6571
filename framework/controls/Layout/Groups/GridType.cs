namespace Galvor.Controls.Layout;

public enum GridType
{
    /// <summary>A fixed number of rows; columns are added.</summary>
    ConstantRow = 0,

    /// <summary>A fixed number of columns; rows are added.</summary>
    ConstantColumn = 1,
}
