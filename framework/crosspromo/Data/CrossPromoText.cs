namespace Galvor.Core.CrossPromo.Data;

/// <summary>One text of the "Texts" sheet per language name.</summary>
public sealed class CrossPromoText
{
    public CrossPromoText(string key, IReadOnlyDictionary<string, string> languageToValue)
    {
        Key = key ?? string.Empty;
        LanguageToValue = languageToValue ?? new Dictionary<string, string>();
    }

    public string Key { get; }

    public IReadOnlyDictionary<string, string> LanguageToValue { get; }

    /// <summary>The exact language's cell (even when empty), else the fallback language's, else the empty text.</summary>
    public string GetText(string language) => KeyedSheet.Lookup(LanguageToValue, language);
}
