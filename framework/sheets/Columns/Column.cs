using Galvor.Sheets.Api;

namespace Galvor.Sheets;

/// <summary>One column of a record type: a member with its name, its type, and its parser and converters.</summary>
public abstract class Column
{
    protected Column(ICustomParser? customParser, IFromSheet? converterFromSheet, IToSheet? converterToSheet)
    {
        this.customParser = customParser;
        this.converterFromSheet = converterFromSheet;
        this.converterToSheet = converterToSheet;
    }

    public ICustomParser? customParser { get; }

    public IToSheet? converterToSheet { get; }

    public IFromSheet? converterFromSheet { get; }

    public abstract string columnName { get; }

    public abstract Type columnType { get; }

    public abstract void SetValue(object instance, object? value);

    public abstract object? GetValue(object instance);
}
