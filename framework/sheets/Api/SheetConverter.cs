using System.Globalization;
using Tumbli.Engine.Core;

namespace Galvor.Sheets.Api;

/// <summary>
/// Rows of cells under a header of column names, to records and back. Header names are matched
/// exactly to the record's columns (<see cref="TypeProperties"/>); names no member declares are
/// ignored. A cell whose text is not a value of its member's type (an unparsable or empty number,
/// a text or number that names no member of an enumeration) is never silent: where the record is
/// kept it is logged with its column and reads as the type's zero value; the sheet document's rows
/// (<see cref="RawSheetReadonly.Parse{T}()"/>) leave such a row out. A cell whose conversion
/// throws otherwise is logged. A row that ends early reads its missing cells as empty ones, which
/// is what the reader makes of an empty last cell anyway.
/// </summary>
public static class SheetConverter
{
    /// <summary>One record from a header and a row; none (logged) when a cell's conversion throws or the header names a column twice.</summary>
    public static T? ToObject<T>(IReadOnlyList<string> header, IReadOnlyList<object?>? row)
        where T : new() =>
        ToRecord<T>(header, row, null);

    /// <summary>
    /// The strict form the sheet document reads its rows with: a bad cell fails the row too, and is
    /// not logged here but handed back (its column and what is wrong with it) for the caller to log
    /// with the sheet and the row.
    /// </summary>
    internal static T? ToObjectOrBadCell<T>(IReadOnlyList<string> header, IReadOnlyList<object?>? row, out string? badCell)
        where T : new()
    {
        string? fault = null;
        var record = ToRecord<T>(header, row, (column, e) =>
        {
            fault = $"column \"{column.columnName}\": {e.Message}";
            return false;
        });
        badCell = fault;
        return record;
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
            for (var r = 1; r < values.Count; r++)
            {
                if (values[r] is not { } row)
                {
                    continue;
                }

                object record = new T();
                foreach (var (index, column) in columns)
                {
                    TrySet(record, column, row, index, (c, e) => Lenient(c, e, r));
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

    /// <summary>
    /// The record of one row. <paramref name="onBadCell"/> says whether the row survives a cell
    /// that is not a value of its type; without one such a cell is logged and reads as zero.
    /// </summary>
    private static T? ToRecord<T>(IReadOnlyList<string> header, IReadOnlyList<object?>? row, Func<Column, CellValueException, bool>? onBadCell)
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
            if (!TrySet(record, column, row, index, onBadCell ?? ((c, e) => Lenient(c, e, null))))
            {
                return default;
            }
        }

        return (T)record;
    }

    private static bool Lenient(Column column, CellValueException fault, int? row)
    {
        CellText.LogBadCell(column, fault, row);
        return true;
    }

    private static bool TrySet(object record, Column column, IReadOnlyList<object?> row, int index, Func<Column, CellValueException, bool> onBadCell)
    {
        try
        {
            object? value;
            try
            {
                value = index < row.Count
                    ? ConvertFieldValue(column.converterFromSheet, column.columnType, row[index])
                    : Missing(column);
            }
            catch (CellValueException e)
            {
                if (!onBadCell(column, e))
                {
                    return false;
                }

                value = CellText.Zero(column.columnType);
            }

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

    // A text member of a missing cell reads as nothing, as before; a value member reads the
    // missing cell as the empty text, so a short row cannot slip a zero past the number rules.
    private static object? Missing(Column column) =>
        column.converterFromSheet is null && column.columnType.IsValueType && Nullable.GetUnderlyingType(column.columnType) is null
            ? ConvertFieldValue(null, column.columnType, string.Empty)
            : GetDefaultValue(column.columnType);
}
