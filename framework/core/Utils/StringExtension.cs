namespace Galvor.Core;

public static class StringExtension
{
    /// <summary>The first <paramref name="maxLength"/> characters (16-bit units); absent or empty text unchanged.</summary>
    public static string? Truncate(this string? text, int maxLength)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxLength);
        if (string.IsNullOrEmpty(text))
        {
            return text;
        }

        return text.Length <= maxLength ? text : text[..maxLength];
    }
}
