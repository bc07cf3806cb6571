using System.Globalization;
using System.Text.Json;
using Galvor.Core.Asyncs;
using Galvor.Core.Web;
using Galvor.Storage.Json;

namespace Galvor.Auth.YandexId.Api;

/// <summary>
/// The identity request: a GET of the service's "info" endpoint with the token in the query. The
/// token is escaped there, so a token with "&amp;" or "#" in it cannot change the request. Only a
/// correct answer (200, no error) is read as JSON; an error answer, whatever its body (an error
/// page), comes back with its code and no data. Nothing of the request or the answer is logged.
/// </summary>
public static class YandexIdAsyncApi
{
    public static Promise<YandexIdApiResponse<GetInfoResponse>> GetInfo(string token, int requestTimeout) =>
        GetInfo(token, requestTimeout, YandexIdApiUrls.GetInfoUrl);

    /// <exception cref="YandexIdApiException">A correct answer whose body is not the identity JSON (raised through the promise).</exception>
    public static async Promise<YandexIdApiResponse<GetInfoResponse>> GetInfo(string token, int requestTimeout, string urlPattern)
    {
        ArgumentNullException.ThrowIfNull(token);
        ArgumentNullException.ThrowIfNull(urlPattern);
        var url = string.Format(CultureInfo.InvariantCulture, urlPattern, Uri.EscapeDataString(token));
        using var request = new PlatformWebRequest(url, "GET") { KeepsDownload = true, Timeout = requestTimeout };
        await request.SendWebRequest().ToPromise();

        var isNetworkError = request.Result is WebRequestResult.ConnectionError or WebRequestResult.DataProcessingError;
        var isHttpError = request.Result == WebRequestResult.ProtocolError;
        var text = request.DownloadedText;
        GetInfoResponse? data = null;
        if (!isNetworkError && !isHttpError && request.ResponseCode == YandexIdConstants.CorrectResponseCode)
        {
            try
            {
                data = RecordJson.FromJson<GetInfoResponse>(text ?? string.Empty);
            }
            catch (JsonException)
            {
                // The reader's message can quote the body, so it is not passed on.
                throw new YandexIdApiException("The identity answer is not the expected JSON.");
            }
        }

        return new YandexIdApiResponse<GetInfoResponse>(request.ResponseCode, isHttpError, isNetworkError, text, data);
    }
}
