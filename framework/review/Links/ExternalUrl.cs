using Tumbli.Engine.Core;

namespace Galvor.Links;

/// <summary>
/// Opens outside addresses with the host's opener (<see cref="SystemUrlOpener"/> unless another was
/// installed). Only absolute addresses with http or https, or with one of the schemes the caller
/// allows besides, are opened; anything else is refused and logged by its scheme alone.
/// </summary>
public static class ExternalUrl
{
    /// <summary>The schemes of the stores' own apps: Google Play, App Store, AppGallery and RuStore.</summary>
    public static readonly IReadOnlyList<string> StoreSchemes = ["market", "itms-apps", "appmarket", "rustore"];

    public static IUrlOpener OpenerOf(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!host.Services.TryGet<IUrlOpener>(out var opener))
        {
            opener = new SystemUrlOpener();
            host.Services.Set(opener);
        }

        return opener;
    }

    public static void InstallOpener(EngineHost host, IUrlOpener opener)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(opener);
        host.Services.Set(opener);
    }

    /// <summary>Whether the address is absolute with http, https or one of <paramref name="extraSchemes"/>.</summary>
    public static bool IsAllowed(string? url, IEnumerable<string>? extraSchemes = null)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri))
        {
            return false;
        }

        return uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps
            || (extraSchemes?.Any(scheme => string.Equals(scheme, uri.Scheme, StringComparison.OrdinalIgnoreCase)) ?? false);
    }

    /// <summary>Opens the address on the current host when it is allowed; a refusal or a failing opener is logged.</summary>
    /// <returns>Whether the address was handed to the opener.</returns>
    public static bool Open(string? url, IEnumerable<string>? extraSchemes = null)
    {
        var host = EngineHost.Current;
        if (host is null)
        {
            Log.Error("An address is opened on the main thread of a running engine host.");
            return false;
        }

        if (!IsAllowed(url, extraSchemes))
        {
            Log.Warning($"Refused to open an address with the scheme \"{SchemeOf(url)}\".");
            return false;
        }

        try
        {
            OpenerOf(host).OpenURL(url!.Trim());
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
