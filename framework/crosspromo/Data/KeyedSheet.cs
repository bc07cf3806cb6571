using Galvor.Sheets;

namespace Galvor.Core.CrossPromo.Data;

/// <summary>
/// Reads a sheet with a key column and one column per language into (key, language-to-text) rows.
/// The key column is the first whose name matches ignoring letter case. A sheet without it, with a
/// row that stops before it, or with two other columns of one name does not read at all.
/// </summary>
public static class KeyedSheet
{
    /// <exception cref="FormatException">The sheet does not read (see the summary).</exception>
    public static T[] Parse<T>(string text, string keyName, Func<string, IReadOnlyDictionary<string, string>, T> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        var sheet = CsvConverter.ToCsvSheet(text, ',', '\n');
        if (sheet.Columns.Length == 0)
        {
            return [];
        }

        var key = sheet.FindColumn(keyName) ?? throw new FormatException($"The sheet has no \"{keyName}\" column.");
        var others = sheet.Columns.Where(column => column.Index != key.Index).ToArray();
        var duplicate = others.GroupBy(column => column.Name, StringComparer.Ordinal).FirstOrDefault(group => group.Count() > 1);
        if (duplicate is not null)
        {
            throw new FormatException($"The sheet has two \"{duplicate.Key}\" columns.");
        }

        var rows = new T[sheet.Rows.Length];
        for (var i = 0; i < sheet.Rows.Length; i++)
        {
            var row = sheet.Rows[i];
            if (row.Values.Length <= key.Index)
            {
                throw new FormatException($"Row {i + 1} stops before the \"{keyName}\" column.");
            }

            var map = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var column in others)
            {
                map.Add(column.Name, row.GetValue(column.Index));
            }

            rows[i] = make(row.GetValue(key.Index), map);
        }

        return rows;
    }

    public static string Lookup(IReadOnlyDictionary<string, string> map, string language)
    {
        ArgumentNullException.ThrowIfNull(map);
        language ??= string.Empty;
        if (map.TryGetValue(language, out var exact))
        {
            return exact;
        }

        return map.TryGetValue(CrossPromoDefaultLanguageMapping.GetDefaultLanguage(language), out var fallback) ? fallback : string.Empty;
    }
}
