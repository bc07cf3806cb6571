using System.Globalization;
using Tumbli.Engine.Core;

namespace Galvor.Sheets;

/// <summary>
/// The shared rules for turning cell texts into values. Numbers read the same on every machine:
/// both "." and "," are taken as the decimal mark, whatever the current culture, so a sheet written
/// on one computer never reads as zeros on another.
/// </summary>
internal static class CellText
{
    public static int ToInt(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static float ToFloat(string text) =>
        float.TryParse(DecimalPoint(text), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;

    public static double ToDouble(string text) =>
        double.TryParse(DecimalPoint(text), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var value) ? value : 0d;

    public static decimal ToDecimal(string text) =>
        decimal.TryParse(DecimalPoint(text), NumberStyles.Number, CultureInfo.InvariantCulture, out var value) ? value : 0m;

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

    /// <summary>A date and time in the invariant form, else in the current culture's; else the smallest date.</summary>
    public static DateTime ToDateTime(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var value)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out value)
            ? value
            : DateTime.MinValue;

    /// <summary>The member of that name (case-sensitive) or number; none, with a logged error, otherwise.</summary>
    public static object? ToEnum(Type enumType, string text)
    {
        try
        {
            return Enum.Parse(enumType, text, ignoreCase: false);
        }
        catch (Exception e) when (e is ArgumentException or OverflowException)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Failed tried to parse enum {0} from value {1}; exception: {2}", enumType.FullName, text, e.Message));
            return null;
        }
    }

    private static string DecimalPoint(string text) => text.Replace(',', '.');
}
