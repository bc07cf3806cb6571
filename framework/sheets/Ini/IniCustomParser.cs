using System.Globalization;
using System.Text;

namespace Galvor.Sheets.Ini;

/// <summary>
/// Lists of key/value pairs, one pair per line (or per separator character), key and value divided by
/// a separator character. Malformed lines are skipped, never errors.
/// </summary>
public sealed class IniCustomParser
{
    private readonly char _linesSeparator = '\n';
    private readonly char _valuesSeparator = ':';

    public IniCustomParser(char linesSeparator, char valuesSeparator)
    {
        _linesSeparator = linesSeparator;
        _valuesSeparator = valuesSeparator;
    }

    /// <summary>
    /// The pairs in content order: each non-blank part split at the values separator, key and value
    /// trimmed; a part without a separator has the empty value, pieces after the second are dropped,
    /// and a part with an empty key is skipped.
    /// </summary>
    public IniPair[] Parse(string content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var pairs = new List<IniPair>();
        foreach (var part in content.Split(_linesSeparator))
        {
            var line = part.Trim();
            if (line.Length == 0)
            {
                continue;
            }

            var pieces = line.Split(_valuesSeparator);
            var key = pieces[0].Trim();
            if (key.Length == 0)
            {
                continue;
            }

            pairs.Add(new IniPair(key, pieces.Length >= 2 ? pieces[1].Trim() : string.Empty));
        }

        return [.. pairs];
    }

    /// <summary>Each pair as its key alone (empty value) or key, separator and value, each followed by the lines separator.</summary>
    public string Format(IniPair[] content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var text = new StringBuilder();
        foreach (var pair in content)
        {
            text.Append(string.IsNullOrEmpty(pair.value)
                ? pair.key ?? string.Empty
                : string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}", pair.key, _valuesSeparator, pair.value));
            text.Append(_linesSeparator);
        }

        return text.ToString();
    }
}
