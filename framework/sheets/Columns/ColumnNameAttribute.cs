namespace Galvor.Sheets;

/// <summary>The sheet column a member is read from. A field is a column only when it carries this.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ColumnNameAttribute : Attribute
{
    public ColumnNameAttribute(string columnName)
    {
        this.columnName = columnName;
    }

    public string columnName { get; }
}
