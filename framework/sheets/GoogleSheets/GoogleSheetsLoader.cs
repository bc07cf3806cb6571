using Tumbli.Engine.Core;

namespace Galvor.Sheets;

/// <summary>
/// Typed rows of one table of the online spreadsheet, from its CSV export or from a local snapshot
/// of it: for the tools that refresh configuration. The task never fails: errors are logged and give
/// the records made before them; a failing cell costs only that cell, and one that is not a value
/// of its type is logged with the table, row and column and reads as the type's zero value.
/// </summary>
/// <remarks>
/// Runs as a plain task, off the main thread once the download starts, so it logs through the static
/// log facade, which reaches the console when no engine host is current there.
/// </remarks>
public static class GoogleSheetsLoader
{
    private static IWebLoader s_webLoader = new DefaultWebLoader();

    /// <summary>The loader of addresses; replaceable.</summary>
    public static IWebLoader WebLoader
    {
        get => s_webLoader;
        set => s_webLoader = value ?? new DefaultWebLoader();
    }

    public static async Task<IEnumerable<T>> CSVHelper<T>(ConfigSnapshotTableInstance tableInstance)
        where T : new() =>
        await CSVHelperReflectionStringReader<T>(tableInstance).ConfigureAwait(false);

    public static async Task<IEnumerable<T>> CSVHelperReflectionStringReader<T>(ConfigSnapshotTableInstance tableInstance)
        where T : new()
    {
        ArgumentNullException.ThrowIfNull(tableInstance);
        var result = new List<T>();
        try
        {
            var properties = new TypeProperties(typeof(T));
            var text = tableInstance.TableUrl is null
                ? await File.ReadAllTextAsync(tableInstance.TableCsv ?? throw new FileNotFoundException("The table has neither an address nor a snapshot file.")).ConfigureAwait(false)
                : await s_webLoader.Load(tableInstance.TableUrl).ConfigureAwait(false);
            var reader = new CsvStringReader(text, ',', '\n');
            var columns = properties.MapHeader(reader.FieldHeaders).OrderBy(c => c.Key).ToArray();
            for (var r = 0; r < reader.Records.Length; r++)
            {
                var cells = reader.Records[r];
                object record = new T();
                foreach (var (index, column) in columns)
                {
                    try
                    {
                        column.SetValue(record, ConvertFieldValue(column.customParser, column.columnType, index < cells.Length ? cells[index] : string.Empty));
                    }
                    catch (CellValueException e)
                    {
                        CellText.LogBadCell(column, e, r + 1, tableInstance.TableName);
                        column.SetValue(record, CellText.Zero(column.columnType));
                    }
                    catch (Exception e)
                    {
                        Log.Warning("table:" + tableInstance.TableName);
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

    public static object? ConvertFieldValue(ICustomParser? customParser, Type targetType, string value)
    {
        if (customParser is not null)
        {
            return customParser.Parse(value);
        }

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
            _ when targetType == typeof(bool) => CellText.ToBoolStrict(value),
            _ => null,
        };
    }
}
