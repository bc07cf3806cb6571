namespace EduTumbli.PlayerData;

/// <summary>
/// The main menu's per-language entries, stored as "MainMenuData". The menu works on a map by
/// language; the array is only its stored form.
/// </summary>
[Serializable]
public sealed class MainMenuData
{
    public AlphabetScreenData[] AlphabetScreenData = [];

    private OrderedDictionary<string, AlphabetScreenData> _byLanguage = new(StringComparer.Ordinal);

    /// <summary>The entry of the language, made with scroll position 0 and kept when missing.</summary>
    public AlphabetScreenData GetAlphabetScreenData(string language)
    {
        if (!_byLanguage.TryGetValue(language, out var entry))
        {
            entry = new AlphabetScreenData { Language = language, ScrollPosition = 0 };
            _byLanguage.Add(language, entry);
        }

        return entry;
    }

    /// <summary>Rebuilds the map from the stored array; every scroll position starts again at 0.</summary>
    internal void RebuildMap()
    {
        _byLanguage = StoredMap.Build(AlphabetScreenData, e => e.Language, nameof(MainMenuData));
        foreach (var entry in _byLanguage.Values)
        {
            entry.ScrollPosition = 0;
        }

        WriteArray();
    }

    internal void WriteArray() => AlphabetScreenData = [.. _byLanguage.Values];
}
