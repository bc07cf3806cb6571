using Tumbli.Engine.Core;

namespace Galvor.Sheets;

/// <summary>
/// CSV texts to sheets of cells or straight to records. Never throws: errors are logged and give an
/// empty sheet, or the records made before the error; a cell that fails costs only that cell, and a
/// cell that is not a value of its type (an unparsable number, a name no enumeration member has) is
/// logged with its row and column and reads as the type's zero value.
/// </summary>
public static class CsvConverter
{
    public static CsvSheet ToCsvSheet(string? csvString, char recordsSplitter, char linesSplitter)
    {
        try
        {
            var reader = new CsvStringReader(csvString!, recordsSplitter, linesSplitter);
            var columns = reader.FieldHeaders.Select((name, index) => new CsvColumn(index, name)).ToArray();
            var rows = Array.ConvertAll(reader.Records, r => new CsvRow(r));
            return new CsvSheet(columns, rows);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return new CsvSheet([], []);
        }
    }

    /// <summary>One record per CSV record; a missing cell converts from the empty text. Custom parsers and converters are not used here.</summary>
    public static IEnumerable<T> ToObjects<T>(string? csvString, char recordsSplitter, char linesSplitter)
        where T : new()
    {
        var result = new List<T>();
        try
        {
            var properties = new TypeProperties(typeof(T));
            var reader = new CsvStringReader(csvString!, recordsSplitter, linesSplitter);
            var columns = properties.MapHeader(reader.FieldHeaders).OrderBy(c => c.Key).ToArray();
            for (var r = 0; r < reader.Records.Length; r++)
            {
                var cells = reader.Records[r];
                object record = new T();
                foreach (var (index, column) in columns)
                {
                    try
                    {
                        column.SetValue(record, ConvertFieldValue(column, index < cells.Length ? cells[index] : string.Empty, r + 1));
                    }
                    catch (Exception e)
                    {
                        Log.Warning("property:" + column.columnName);
                        Log.Exception(e);
                    }
                }

                result.Add((T)record);
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }

        return result;
    }

    // A text that is not a value of the type is logged and reads as zero.
    private static object? ConvertFieldValue(Column column, string value, int row)
    {
        try
        {
            return ConvertFieldValue(column.columnType, value);
        }
        catch (CellValueException e)
        {
            CellText.LogBadCell(column, e, row);
            return CellText.Zero(column.columnType);
        }
    }

    private static object? ConvertFieldValue(Type targetType, string value)
    {
        targetType = Nullable.GetUnderlyingType(targetType) ?? targetType;
        if (targetType.IsEnum)
        {
            return CellText.ToEnum(targetType, value);
        }

        return targetType switch
        {
            _ when targetType == typeof(string) => value,
            _ when targetType == typeof(int) => CellText.ToInt(value),
            _ when targetType == typeof(float) => CellText.ToFloat(value),
            _ when targetType == typeof(double) => CellText.ToDouble(value),
            _ when targetType == typeof(decimal) => CellText.ToDecimal(value),
            _ when targetType == typeof(bool) => CellText.ToBoolStrict(value),
            _ when targetType == typeof(DateTime) => CellText.ToDateTime(value),
            _ => null,
        };
    }
}
