namespace Galvor.Core.Web;

/// <summary>
/// The one HTTP client of the process. Time-outs are per request (the platform request's own), so the
/// client has none; pooled connections are renewed now and then so a changed DNS answer is seen.
/// A few redirects in a row are followed (a moved file, a storage front end); a longer chain is a
/// misconfigured server or a loop.
/// </summary>
internal static class WebTransport
{
    public const int MostRedirects = 5;

    public static HttpClient Client { get; } = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = MostRedirects,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };
}
