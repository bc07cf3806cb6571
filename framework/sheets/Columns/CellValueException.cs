namespace Galvor.Sheets;

/// <summary>A cell whose text is not a value of its column's type; the message says why and quotes the text.</summary>
public sealed class CellValueException : FormatException
{
    public CellValueException(string text, string message)
        : base(message)
    {
        Text = text;
    }

    /// <summary>The cell's text as it stands.</summary>
    public string Text { get; }
}
