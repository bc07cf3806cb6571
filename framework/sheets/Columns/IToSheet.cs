namespace Galvor.Sheets.Api;

/// <summary>Turns a member value into a cell value.</summary>
public interface IToSheet
{
    object? ToSheet(object? value);
}
