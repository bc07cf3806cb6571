using Galvor.Core.Asyncs;
using Galvor.Core.Web;

namespace Galvor.Core.CrossPromo;

/// <summary>
/// A download of one address: <see cref="Load"/> marks it loading, yields to the next pass of the
/// main loop, runs <see cref="RunRequest"/> and raises <see cref="Complete"/>. A failed download can
/// be loaded again; its last response stays for the whole run.
/// </summary>
public abstract class CrossPromoFileRequest<T> : ICrossPromoLoadFileRequest<T>
{
    protected CrossPromoFileRequest(string url, int requestTimeout)
    {
        ArgumentNullException.ThrowIfNull(url);
        Url = url;
        RequestTimeout = requestTimeout;
    }

    public event Action<ICrossPromoLoadFileRequest<T>>? Complete;

    public CrossPromoResponse<T>? Response { get; private set; }

    public CrossPromoLoadFileRequestStatus RequestStatus { get; private set; }

    public string Url { get; }

    /// <summary>Seconds.</summary>
    public int RequestTimeout { get; }

    public void Load() => Run().Forget();

    /// <summary>None gives none, success gives success, every other web status gives a failure.</summary>
    public static CrossPromoLoadFileStatus ResponseStatusToFileStatus(GalvorWebClientResponseStatus status) => status switch
    {
        GalvorWebClientResponseStatus.None => CrossPromoLoadFileStatus.None,
        GalvorWebClientResponseStatus.Success => CrossPromoLoadFileStatus.Success,
        _ => CrossPromoLoadFileStatus.Fail,
    };

    /// <summary>The download; failures come back as a response with status <see cref="CrossPromoLoadFileStatus.Fail"/>, never as an error.</summary>
    protected abstract Promise<CrossPromoResponse<T>> RunRequest();

    private async Promise Run()
    {
        RequestStatus = CrossPromoLoadFileRequestStatus.Loading;
        await Promise.Yield();
        Response = await RunRequest();
        RequestStatus = CrossPromoLoadFileRequestStatus.Complete;
        Complete?.Invoke(this);
    }
}
