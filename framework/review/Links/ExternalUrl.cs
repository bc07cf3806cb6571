using Galvor.Bootstrap;
using Tumbli.Engine.Core;

namespace Galvor.Links;

/// <summary>
/// The check in front of the system's opener for addresses that come from settings or remote sheets:
/// only absolute addresses with http or https, or with one of the schemes the caller allows besides,
/// reach the opener; anything else is refused and logged by its scheme alone.
/// </summary>
public static class ExternalUrl
{
    /// <summary>The schemes of the stores' own apps: Google Play, App Store, AppGallery and RuStore.</summary>
    public static readonly IReadOnlyList<string> StoreSchemes = ["market", "itms-apps", "appmarket", "rustore"];

    /// <summary>The address, when it is absolute with http, https or one of <paramref name="extraSchemes"/>.</summary>
    public static bool TryAllowed(string? url, IEnumerable<string>? extraSchemes, out Uri address)
    {
        address = null!;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri))
        {
            return false;
        }

        var allowed = uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps
            || (extraSchemes?.Any(scheme => string.Equals(scheme, uri.Scheme, StringComparison.OrdinalIgnoreCase)) ?? false);
        if (allowed)
        {
            address = uri;
        }

        return allowed;
    }

    /// <summary>Hands the address to the opener when it is allowed; a refusal, a missing opener or a failing one is logged.</summary>
    /// <returns>Whether the address was handed to the opener.</returns>
    public static bool Open(IUrlOpener? opener, string? url, IEnumerable<string>? extraSchemes = null)
    {
        if (!TryAllowed(url, extraSchemes, out var address))
        {
            Log.Warning($"Refused to open an address with the scheme \"{SchemeOf(url)}\".");
            return false;
        }

        if (opener is null)
        {
            Log.Warning("No opener of outside addresses is bound; the address stays closed.");
            return false;
        }

        try
        {
            opener.Open(address);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"The address could not be opened: {e.Message}");
            return false;
        }
    }

    private static string SchemeOf(string? url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            return string.Empty;
        }

        var colon = url.IndexOf(':', StringComparison.Ordinal);
        return colon > 0 && colon <= 16 ? url[..colon] : "(none)";
    }
}
