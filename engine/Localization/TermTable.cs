using System.Globalization;
using nietras.SeparatedValues;

namespace Tumbli.Engine.Localization;

/// <summary>
/// The terms of a CSV table (RFC 4180 quoting, UTF-8): a "Key" column, then one column per
/// language code. Rows without a key are skipped; a repeated key keeps its first row; a short row
/// has no text in the languages it lacks.
/// </summary>
internal sealed class TermTable
{
    public const string KeyColumn = "Key";

    private readonly Dictionary<string, string[]> _rows;

    private TermTable(LanguageInfo[] languages, Dictionary<string, string[]> rows)
    {
        Languages = languages;
        _rows = rows;
    }

    public static TermTable Empty { get; } = new([], []);

    public IReadOnlyList<LanguageInfo> Languages { get; }

    /// <summary>Reads the table; faults that drop rows or columns go to <paramref name="warn"/>, a table it cannot read at all throws <see cref="InvalidDataException"/>.</summary>
    public static TermTable Parse(string text, Action<string> warn)
    {
        // A byte order mark left in the text would become part of the first header.
        text = text.TrimStart('\uFEFF');

        // The header is read as a plain row: a repeated column name is this table's fault to report, not a reason to drop every term.
        using var reader = Sep.New(',').Reader(o => o with { HasHeader = false, Unescape = true, DisableColCountCheck = true }).FromText(text);
        var headers = new List<string>();
        if (reader.MoveNext())
        {
            var header = reader.Current;
            for (var i = 0; i < header.ColCount; i++)
            {
                headers.Add(header[i].ToString().Trim());
            }
        }

        var keyAt = headers.FindIndex(h => string.Equals(h, KeyColumn, StringComparison.OrdinalIgnoreCase));
        if (keyAt < 0)
        {
            throw new InvalidDataException($"the header has no \"{KeyColumn}\" column");
        }

        var languages = new List<LanguageInfo>();
        var columns = new List<int>();
        for (var i = 0; i < headers.Count; i++)
        {
            var code = headers[i];
            if (i == keyAt)
            {
                continue;
            }

            if (code.Length == 0 || languages.Exists(l => string.Equals(l.Code, code, StringComparison.OrdinalIgnoreCase)))
            {
                warn($"column {i + 1} ('{code}') is empty or repeats a language and is ignored");
                continue;
            }

            languages.Add(new LanguageInfo(code, LanguageName(code)));
            columns.Add(i);
        }

        var rows = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var row in reader)
        {
            if (row.ColCount <= keyAt)
            {
                continue;
            }

            var key = row[keyAt].ToString().Trim();
            if (key.Length == 0)
            {
                continue;
            }

            var texts = new string[columns.Count];
            for (var c = 0; c < columns.Count; c++)
            {
                texts[c] = columns[c] < row.ColCount ? row[columns[c]].ToString() : "";
            }

            if (!rows.TryAdd(key, texts))
            {
                warn($"term '{key}' is repeated on line {row.LineNumberFrom}; the first one is kept");
            }
        }

        return new TermTable([.. languages], rows);
    }

    /// <summary>The term's text in the language at <paramref name="language"/>; false when the term or its text is missing.</summary>
    public bool TryGet(string term, int language, out string text)
    {
        if (_rows.TryGetValue(term, out var texts) && language >= 0 && language < texts.Length && texts[language].Length > 0)
        {
            text = texts[language];
            return true;
        }

        text = "";
        return false;
    }

    public bool Contains(string term) => _rows.ContainsKey(term);

    /// <summary>The English name of a language code, as other parts of the game compare it ("Russian", "English").</summary>
    private static string LanguageName(string code)
    {
        // Named here too, so the game's own two languages keep their names without culture data.
        switch (code.ToLowerInvariant())
        {
            case "ru":
                return "Russian";
            case "en":
                return "English";
        }

        try
        {
            return CultureInfo.GetCultureInfo(code).EnglishName;
        }
        catch (CultureNotFoundException)
        {
            return code;
        }
    }
}
