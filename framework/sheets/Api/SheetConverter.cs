using System.Globalization;
using Tumbli.Engine.Core;

namespace Galvor.Sheets.Api;

/// <summary>
/// Rows of cells under a header of column names, to records and back. Header names are matched
/// exactly to the record's columns (<see cref="TypeProperties"/>); names no member declares are
/// ignored. Conversion never throws for bad data: unparsable numbers and booleans give 0 and false,
/// a bad enumeration text is logged and gives the zero member, and a cell whose conversion throws is
/// logged.
/// </summary>
public static class SheetConverter
{
    /// <summary>One record from a header and a row; none (logged) when any cell fails or the header names a column twice.</summary>
    public static T? ToObject<T>(IReadOnlyList<string> header, IReadOnlyList<object?>? row)
        where T : new()
    {
        Dictionary<int, Column> columns;
        try
        {
            columns = new TypeProperties(typeof(T)).MapHeader(header);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return default;
        }

        if (row is null)
        {
            return default;
        }

        object record = new T();
        foreach (var (index, column) in columns.OrderBy(c => c.Key))
        {
            if (!TrySet(record, column, row, index))
            {
                return default;
            }
        }

        return (T)record;
    }

    /// <summary>
    /// Records from a table whose first row is the header; a failing cell is logged and the rest of
    /// its row still converts. An error outside a cell is logged and gives the records made so far.
    /// </summary>
    public static IEnumerable<T> ToObjects<T>(IReadOnlyList<IReadOnlyList<object?>?>? values)
        where T : new()
    {
        var result = new List<T>();
        if (values is null || values.Count == 0)
        {
            return result;
        }

        try
        {
            var header = (values[0] ?? []).Select(cell => Convert.ToString(cell, CultureInfo.InvariantCulture) ?? string.Empty).ToArray();
            var columns = new TypeProperties(typeof(T)).MapHeader(header).OrderBy(c => c.Key).ToArray();
            foreach (var row in values.Skip(1))
            {
                if (row is null)
                {
                    continue;
                }

                object record = new T();
                foreach (var (index, column) in columns)
                {
                    TrySet(record, column, row, index);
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

    /// <summary>The header row, then one row per record with a cell per header name (empty for names no member declares).</summary>
    /// <exception cref="ArgumentException">The header names a column twice.</exception>
    public static List<List<object?>> ToRows<T>(IReadOnlyList<string>? header, IReadOnlyList<T>? values)
    {
        var rows = new List<List<object?>>();
        if (header is null || header.Count == 0)
        {
            return rows;
        }

        rows.Add([.. header]);
        if (values is null || values.Count == 0)
        {
            return rows;
        }

        var columns = new TypeProperties(typeof(T)).MapHeader(header);
        foreach (var record in values)
        {
            var row = new List<object?>(header.Count);
            for (var i = 0; i < header.Count; i++)
            {
                if (record is not null && columns.TryGetValue(i, out var column))
                {
                    var value = column.GetValue(record);
                    row.Add(column.converterToSheet is { } converter ? converter.ToSheet(value) : value);
                }
                else
                {
                    row.Add(null);
                }
            }

            rows.Add(row);
        }

        return rows;
    }

    private static bool TrySet(object record, Column column, IReadOnlyList<object?> row, int index)
    {
        try
        {
            var value = index < row.Count
                ? ConvertFieldValue(column.converterFromSheet, column.columnType, row[index])
                : GetDefaultValue(column.columnType);
            column.SetValue(record, value);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning("property:" + column.columnName);
            Log.Exception(e);
            return false;
        }
    }

    private static object? ConvertFieldValue(IFromSheet? converter, Type targetType, object? cellValue)
    {
        if (converter is not null)
        {
            return converter.FromSheet(cellValue);
        }

        if (cellValue is null)
        {
            return null;
        }

        if (cellValue is not string text)
        {
            return cellValue;
        }

        targetType = Nullable.GetUnderlyingType(targetType) ?? targetType;
        if (targetType.IsEnum)
        {
            return CellText.ToEnum(targetType, text);
        }

        return targetType switch
        {
            _ when targetType == typeof(string) => text,
            _ when targetType == typeof(int) => CellText.ToInt(text),
            _ when targetType == typeof(float) => CellText.ToFloat(text),
            _ when targetType == typeof(double) => CellText.ToDouble(text),
            _ when targetType == typeof(bool) => CellText.ToBoolLenient(text),
            _ => null,
        };
    }

    private static object? GetDefaultValue(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}
