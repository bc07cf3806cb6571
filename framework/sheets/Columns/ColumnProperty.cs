/*
 * Lets a record's property act as a column, going through its getter and setter by reflection, so
 * any logic in those accessors runs for each cell.
 */
using System.Reflection;
using Galvor.Sheets.Api;

namespace Galvor.Sheets;

public sealed class ColumnProperty : Column
{
    private readonly PropertyInfo _propertyInfo;
    private readonly string _columnName;

    public ColumnProperty(PropertyInfo propertyInfo, ICustomParser? customParser, IFromSheet? converterFromSheet, IToSheet? converterToSheet, string columnName)
        : base(customParser, converterFromSheet, converterToSheet)
    {
        _propertyInfo = propertyInfo;
        _columnName = columnName;
    }

    public PropertyInfo propertyInfo => _propertyInfo;

    public override string columnName => _columnName;

    /// <summary>
    /// May be a Nullable type; SheetConverter unwraps it, so int? parses as int.
    /// </summary>
    public override Type columnType => _propertyInfo.PropertyType;

    /// <summary>
    /// Throws when the property has no setter; SheetConverter logs that and counts the cell as
    /// failed.
    /// </summary>
    public override void SetValue(object instance, object? value) => _propertyInfo.SetValue(instance, value);

    public override object? GetValue(object instance) => _propertyInfo.GetValue(instance);
}
