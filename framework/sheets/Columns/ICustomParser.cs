namespace Galvor.Sheets;

/// <summary>Turns a cell's text into a member's value.</summary>
public interface ICustomParser
{
    object? Parse(string value);
}
