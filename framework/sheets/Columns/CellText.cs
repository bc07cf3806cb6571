using System.Globalization;
using System.Numerics;
using Tumbli.Engine.Core;

namespace Galvor.Sheets;

/// <summary>
/// The shared rules for turning cell texts into values. Numbers read the same on every machine:
/// both "." and "," are taken as the decimal mark, whatever the current culture, so a sheet written
/// on one computer never reads as zeros on another. A text that is not a value of the type (an
/// empty cell included) throws <see cref="CellValueException"/>, which names the text; each reader
/// decides what a bad cell costs.
/// </summary>
internal static class CellText
{
    public static int ToInt(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Bad(text, "a whole number", IsWholeNumber(text));

    public static float ToFloat(string text) =>
        float.TryParse(DecimalPoint(text), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? Finite(value, text)
            : throw Bad(text, "a number");

    public static double ToDouble(string text) =>
        double.TryParse(DecimalPoint(text), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var value)
            ? Finite(value, text)
            : throw Bad(text, "a number");

    public static decimal ToDecimal(string text) =>
        decimal.TryParse(DecimalPoint(text), NumberStyles.Number, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Bad(text, "a number", double.TryParse(DecimalPoint(text), NumberStyles.Number, CultureInfo.InvariantCulture, out _));

    /// <summary>True or false in any letter case; anything else is false.</summary>
    public static bool ToBoolStrict(string text) => bool.TryParse(text, out var value) && value;

    /// <summary>True or false in any letter case, else a whole number that is not 0; anything else is false.</summary>
    public static bool ToBoolLenient(string text)
    {
        if (bool.TryParse(text, out var value))
        {
            return value;
        }

        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && number != 0;
    }

    /// <summary>A date and time in the invariant form, else in the current culture's.</summary>
    public static DateTime ToDateTime(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var value)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out value)
            ? value
            : throw Bad(text, "a date");

    /// <summary>
    /// The member of that name (case-sensitive) or number. A number that no member has is refused
    /// too: a value outside the enumeration would only fail later, in whatever switches on it.
    /// </summary>
    public static object ToEnum(Type enumType, string text)
    {
        if (Enum.TryParse(enumType, text, ignoreCase: false, out var value) && IsMember(enumType, value!))
        {
            return value!;
        }

        throw new CellValueException(text, text.Length == 0
            ? $"the cell is empty, not a member of {enumType.Name}"
            : $"\"{text}\" is not a member of {enumType.Name}");
    }

    /// <summary>What a bad cell reads as where a reader keeps the record: the type's zero value.</summary>
    public static object? Zero(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        return type.IsValueType ? Activator.CreateInstance(type) : null;
    }

    /// <summary>
    /// A bad cell where the reader keeps its record and reads the cell as <see cref="Zero"/>: logged
    /// with the column, and the row (counted from 1 under the header) and the table when the reader
    /// knows them. A bad enumeration text keeps the error line it has always had.
    /// </summary>
    public static void LogBadCell(Column column, CellValueException fault, int? row = null, string? table = null)
    {
        var where = (table is null ? "" : $"Table \"{table}\", ")
            + (row is { } number ? $"row {number}, " : "")
            + $"column \"{column.columnName}\"";
        where = char.ToUpperInvariant(where[0]) + where[1..];
        var type = Nullable.GetUnderlyingType(column.columnType) ?? column.columnType;
        if (type.IsEnum)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Failed tried to parse enum {0} from value {1}; exception: {2} ({3})", type.FullName, fault.Text, fault.Message, where));
        }
        else
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "{0}: {1}; it reads as {2}.", where, fault.Message, Zero(column.columnType) ?? "nothing"));
        }
    }

    // A flags enumeration takes any combination of its members' bits.
    private static bool IsMember(Type enumType, object value)
    {
        if (Enum.IsDefined(enumType, value))
        {
            return true;
        }

        if (!enumType.IsDefined(typeof(FlagsAttribute), inherit: false))
        {
            return false;
        }

        var bits = Convert.ToUInt64(value, CultureInfo.InvariantCulture);
        var known = Enum.GetValues(enumType).Cast<object>().Aggregate(0UL, (all, member) => all | Convert.ToUInt64(member, CultureInfo.InvariantCulture));
        return (bits & ~known) == 0;
    }

    private static T Finite<T>(T value, string text)
        where T : IFloatingPointIeee754<T> =>
        T.IsFinite(value) ? value : throw Bad(text, "a number", outOfRange: true);

    private static CellValueException Bad(string text, string what, bool outOfRange = false) =>
        new(text, text.Length == 0 ? $"the cell is empty, not {what}"
            : outOfRange ? $"\"{text}\" is out of range for {what}"
            : $"\"{text}\" is not {what}");

    private static string DecimalPoint(string text) => text.Replace(',', '.');

    // Apart from the reading, whose ahead-compiled code would otherwise load the big-number library
    // for its local's layout with every sheet that is read.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static bool IsWholeNumber(string text) => BigInteger.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
}
