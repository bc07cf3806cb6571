using System.Net.NetworkInformation;
using Galvor.Core.Web;
using Tumbli.Engine.Core;

namespace Galvor.Core;

/// <summary>
/// Whether the device can reach the internet: a HEAD request whose answer carries headers counts as
/// access, whatever its status; only failures at the network level count as none.
/// </summary>
public static class InternetReachability
{
    private static readonly Func<bool> s_systemNetwork = NetworkInterface.GetIsNetworkAvailable;
    private static Func<bool> s_networkAvailable = s_systemNetwork;

    /// <summary>Whether the device has any network connection at all; the system's answer unless a test replaced it.</summary>
    internal static Func<bool> NetworkAvailable
    {
        get => s_networkAvailable;
        set => s_networkAvailable = value ?? s_systemNetwork;
    }

    /// <summary>False at once without a network; otherwise whether the probe's answer had headers. Never fails.</summary>
    public static async Task<bool> HasInternetAccess(string testUrl, int timeout)
    {
        if (!s_networkAvailable())
        {
            return false;
        }

        try
        {
            return (await ExecuteWebRequest(testUrl, timeout).ConfigureAwait(false)).Length > 0;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return false;
        }
    }

    /// <summary>The response header text of a HEAD request, or the empty text after a network-level failure.</summary>
    public static async Task<string> ExecuteWebRequest(string testUrl, int timeout)
    {
        Log.Info("start request to " + testUrl);
        using var request = new PlatformWebRequest(testUrl, "HEAD") { Timeout = timeout };
        return await new WebRequestRunner(request).Run().ConfigureAwait(false);
    }
}
