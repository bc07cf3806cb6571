namespace Galvor.Sheets.Api;

/// <summary>Turns a cell value into a member value.</summary>
public interface IFromSheet
{
    object? FromSheet(object? value);
}
