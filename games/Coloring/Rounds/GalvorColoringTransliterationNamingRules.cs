using System.Globalization;
using System.Text;

namespace MiniGames.Games.Coloring;

/// <summary>Turns names into the file names of the coloring pictures.</summary>
public abstract class GalvorColoringNamingRulesBase
{
    public abstract string ConvertDirectoryName(string value);

    public abstract string ConvertFileName(string value);
}

/// <summary>
/// A letter's picture name: lower-cased and transliterated. A Cyrillic letter that looks like a
/// Latin capital takes that Latin letter, so the two share one picture; every other Cyrillic letter
/// gets a leading underscore. Other characters pass unchanged.
/// </summary>
public sealed class GalvorColoringTransliterationNamingRules : GalvorColoringNamingRulesBase
{
    private readonly Dictionary<char, string> _replaceMap = new()
    {
        ['а'] = "a", ['б'] = "_b", ['в'] = "b", ['г'] = "_g", ['д'] = "_d", ['е'] = "e", ['ё'] = "_yo",
        ['ж'] = "_zh", ['з'] = "_z", ['и'] = "_i", ['й'] = "_y", ['к'] = "k", ['л'] = "_l", ['м'] = "m",
        ['н'] = "h", ['о'] = "o", ['п'] = "_p", ['р'] = "p", ['с'] = "c", ['т'] = "t", ['у'] = "_u",
        ['ф'] = "_f", ['х'] = "x", ['ц'] = "_ts", ['ч'] = "_ch", ['ш'] = "_sh", ['щ'] = "_shch", ['ъ'] = "_''",
        ['ы'] = "_'y", ['ь'] = "_'", ['э'] = "_'e", ['ю'] = "_yu", ['я'] = "_ya",
    };

    private readonly StringBuilder _stringBuilder = new();

    public override string ConvertDirectoryName(string value) => Transliterate(Lower(value));

    public override string ConvertFileName(string value) => Transliterate(Lower(value));

    public string Transliterate(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _stringBuilder.Clear();
        foreach (var c in value)
        {
            if (_replaceMap.TryGetValue(c, out var piece))
            {
                _stringBuilder.Append(piece);
            }
            else
            {
                _stringBuilder.Append(c);
            }
        }

        return _stringBuilder.ToString();
    }

    private static string Lower(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return value.ToLower(CultureInfo.InvariantCulture);
    }
}
