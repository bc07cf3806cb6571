using Galvor.Sheets;

namespace Galvor.Core.CrossPromo.Data;

/// <summary>Typed rows by exact column name; a cell that fails is logged by the reader and the row still counts.</summary>
public class CrossPromoRowsParser<T> : ICrossPromoParser<T>
    where T : new()
{
    public T[] Parse(string textData) => [.. CsvConverter.ToObjects<T>(textData, ',', '\n')];
}
