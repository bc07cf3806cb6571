using System.Globalization;

namespace Galvor.Core;

/// <summary>The connectivity probe's settings: an address pattern with one "{0}" for a tick count, and a time-out in seconds.</summary>
public sealed class CheckInternetConfig
{
    public const string DefaultCheckInternetUrl = "https://www.example.com/?ticks={0}";

    private readonly string _checkInternetUrl;
    private readonly int _checkInternetTimeout;

    public CheckInternetConfig(string checkInternetUrl = DefaultCheckInternetUrl, int checkInternetTimeout = 5)
    {
        ArgumentNullException.ThrowIfNull(checkInternetUrl);
        _checkInternetUrl = checkInternetUrl;
        _checkInternetTimeout = checkInternetTimeout;
    }

    /// <summary>Whether the probe address answers now; completes on the main thread.</summary>
    public Task<bool> CheckInternet() => InternetReachability.HasInternetAccess(FormatTestInternetUrl(), _checkInternetTimeout);

    /// <summary>The address with the millisecond tick counter in it, so no cache answers the probe.</summary>
    public string FormatTestInternetUrl() => _checkInternetUrl.Replace("{0}", Environment.TickCount.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
