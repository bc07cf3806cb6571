using Tumbli.Engine.Core;
using Tumbli.Engine.Localization;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>The localisation manager's current language, by code for the app filters and by name for names and texts; empty without one.</summary>
public static class CrossPromoLanguage
{
    public static string Code => Manager?.CurrentLanguageCode ?? string.Empty;

    public static string Name => Manager?.CurrentLanguage ?? string.Empty;

    private static LocalizationManager? Manager =>
        EngineHost.Current is { } host && host.Services.TryGet<LocalizationManager>(out var manager) ? manager : null;
}
