namespace Tumbli.Engine.Storage;

/// <summary>The rules for keys and values that every stored-settings implementation shares.</summary>
public static class StoredSettingsKeys
{
    /// <summary>Keys the engine keeps for itself; <see cref="IStoredSettings.DeleteAll"/> leaves them.</summary>
    public const string ReservedPrefix = "Tumbli.Engine.";

    public static bool IsReserved(string key) => key.StartsWith(ReservedPrefix, StringComparison.Ordinal);

    /// <summary>
    /// Rejects text that cannot be written as UTF-8. Letting a lone surrogate in would either be
    /// replaced silently on disk or make every later flush fail, so it is refused at the door.
    /// </summary>
    internal static void CheckText(string text, string paramName)
    {
        ArgumentNullException.ThrowIfNull(text, paramName);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (!char.IsSurrogate(c))
            {
                continue;
            }
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
                continue;
            }
            throw new ArgumentException($"The text holds a lone surrogate at index {i} and cannot be stored.", paramName);
        }
    }
}
