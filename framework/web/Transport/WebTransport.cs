namespace Galvor.Core.Web;

/// <summary>
/// The one HTTP client of the process. Time-outs are per request (the platform request's own), so the
/// client has none; pooled connections are renewed now and then so a changed DNS answer is seen.
/// </summary>
internal static class WebTransport
{
    public static HttpClient Client { get; } = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };
}
