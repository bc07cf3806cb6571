namespace Galvor.Core.CrossPromo.Data;

/// <summary>An app's display name per language name.</summary>
public sealed class CrossPromoAppName
{
    public CrossPromoAppName(string appId, IReadOnlyDictionary<string, string> languageToName)
    {
        AppId = appId ?? string.Empty;
        LanguageToName = languageToName ?? new Dictionary<string, string>();
    }

    public string AppId { get; }

    public IReadOnlyDictionary<string, string> LanguageToName { get; }

    /// <summary>The exact language's cell (even when empty), else the fallback language's, else the empty text.</summary>
    public string GetAppName(string language) => KeyedSheet.Lookup(LanguageToName, language);
}
