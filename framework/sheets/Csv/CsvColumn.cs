/*
 * Pairs a header cell's text with its zero-based position, which also indexes CsvRow values.
 */
namespace Galvor.Sheets;

public sealed class CsvColumn
{
    public CsvColumn(int index, string name)
    {
        Index = index;
        Name = name;
    }

    /// <summary>The position in the header.</summary>
    public int Index { get; }

    public string Name { get; }
}
