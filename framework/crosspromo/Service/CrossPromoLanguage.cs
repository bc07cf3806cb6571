using Tumbli.Engine.Core;
using Tumbli.Engine.Localization;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>The host's current language, by code for the app filters and by name for names and texts; empty without a localisation manager.</summary>
public static class CrossPromoLanguage
{
    public static string Code(EngineHost host) => LocalizationManager.Of(host)?.CurrentLanguageCode ?? string.Empty;

    public static string Name(EngineHost host) => LocalizationManager.Of(host)?.CurrentLanguage ?? string.Empty;
}
