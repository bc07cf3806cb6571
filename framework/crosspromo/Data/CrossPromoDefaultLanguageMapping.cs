namespace Galvor.Core.CrossPromo.Data;

/// <summary>Which language stands in for one a sheet has no column for: Russian for the languages of its neighbours, English for the rest.</summary>
public static class CrossPromoDefaultLanguageMapping
{
    public static readonly IReadOnlySet<string> RussianLanguageList = new HashSet<string>(StringComparer.Ordinal)
    {
        "Armenian", "Belarusian", "Kazakh", "Kyrgyz", "Moldovan", "Russian", "Tajik", "Uzbek", "Azerbaijani", "Georgian", "Ukrainian",
    };

    public static string GetDefaultLanguage(string language) =>
        language is not null && RussianLanguageList.Contains(language) ? "Russian" : "English";
}
