namespace Galvor.Sheets;

public sealed class CsvRow
{
    public CsvRow(string[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Values = values;
    }

    public string[] Values { get; }

    /// <summary>The cell, or the empty text outside the row.</summary>
    public string GetValue(int index) => index >= 0 && index < Values.Length ? Values[index] : string.Empty;
}
