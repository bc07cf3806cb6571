/*
 * Lets a record's field act as a column, reading and writing it by reflection under the given
 * column name, which may differ from the field's own.
 */
using System.Reflection;
using Galvor.Sheets.Api;

namespace Galvor.Sheets;

public sealed class ColumnField : Column
{
    private readonly FieldInfo _fieldInfo;
    private readonly string _columnName;

    public ColumnField(FieldInfo fieldInfo, ICustomParser? customParser, IFromSheet? converterFromSheet, IToSheet? converterToSheet, string columnName)
        : base(customParser, converterFromSheet, converterToSheet)
    {
        _fieldInfo = fieldInfo;
        _columnName = columnName;
    }

    public override string columnName => _columnName;

    public override Type columnType => _fieldInfo.FieldType;

    /// <summary>
    /// A null resets a value-type field to its default. A struct record must arrive boxed and be
    /// unboxed afterwards, as SheetConverter does, or the write is lost.
    /// </summary>
    public override void SetValue(object instance, object? value) => _fieldInfo.SetValue(instance, value);

    public override object? GetValue(object instance) => _fieldInfo.GetValue(instance);
}
