using System.Text;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Core.Web;

/// <summary>
/// The framework's HTTP requests. A run never ends its promise with an error: no connection, an HTTP
/// error status, unreadable data and an error inside the run all come back as a status. The body of
/// an HTTP error answer is not returned. Started and finished on the main thread; several runs may be
/// in flight at once. The log names the outcome only, never headers or bodies. An answer longer than
/// its kind ever is (<see cref="MaxTextBytes"/> for texts such as configuration and sheets,
/// <see cref="MaxFileBytes"/> for files such as pictures) is a data processing error.
/// </summary>
public sealed class GalvorWebClient
{
    /// <summary>Configuration files, sheets and API answers are kilobytes; this leaves a wide margin.</summary>
    public const long MaxTextBytes = 4L * 1024 * 1024;

    /// <summary>Pictures (icons, banners) are well under a megabyte; this leaves a wide margin.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    private readonly GalvorWebAuth? _auth;
    private readonly int _requestTimeout;
    private readonly ContentType _contentType;

    /// <param name="requestTimeout">Seconds; 0 or less waits for ever.</param>
    /// <param name="auth">The authorization of every request; none for public addresses.</param>
    /// <param name="contentType">The type of request bodies.</param>
    public GalvorWebClient(int requestTimeout, GalvorWebAuth? auth, ContentType contentType)
    {
        _requestTimeout = requestTimeout;
        _auth = auth;
        _contentType = contentType;
    }

    public Promise<GalvorWebClientResponse> RunGetRequest(string url) => RunRequest(url, "GET", null);

    public Promise<GalvorWebClientFileResponse> RunGetFileRequest(string url) => RunFileRequest(url, "GET", null);

    public Promise<GalvorWebClientResponse> RunPostRequest(string url, string? body) => RunRequest(url, "POST", body);

    public Promise<GalvorWebClientResponse> RunDeleteRequest(string url) => RunRequest(url, "DELETE", null);

    /// <summary>The outcomes 1 to 4 as the statuses of the same names; anything else (in progress included) as none.</summary>
    public static GalvorWebClientResponseStatus ConvertStatus(WebRequestResult outcome) => outcome switch
    {
        WebRequestResult.Success => GalvorWebClientResponseStatus.Success,
        WebRequestResult.ConnectionError => GalvorWebClientResponseStatus.ConnectionError,
        WebRequestResult.ProtocolError => GalvorWebClientResponseStatus.ProtocolError,
        WebRequestResult.DataProcessingError => GalvorWebClientResponseStatus.DataProcessingError,
        _ => GalvorWebClientResponseStatus.None,
    };

    private async Promise<GalvorWebClientResponse> RunRequest(string url, string method, string? requestBody)
    {
        var httpCode = (long)HttpCodes.Unknown;
        PlatformWebRequest? request = null;
        try
        {
            request = Prepare(url, method, requestBody, MaxTextBytes);
            await request.SendWebRequest().ToPromise();
            LogOutcome(request);
            httpCode = request.ResponseCode;
            var status = ConvertStatus(request.Result);
            return request.Result == WebRequestResult.Success
                ? new GalvorWebClientResponse(status, request.DownloadedText, null, httpCode)
                : new GalvorWebClientResponse(status, null, request.Error, httpCode);
        }
        catch (Exception e)
        {
            return new GalvorWebClientResponse(GalvorWebClientResponseStatus.ClientException, null, e.Message, httpCode);
        }
        finally
        {
            request?.Dispose();
        }
    }

    private async Promise<GalvorWebClientFileResponse> RunFileRequest(string url, string method, string? requestBody)
    {
        PlatformWebRequest? request = null;
        try
        {
            request = Prepare(url, method, requestBody, MaxFileBytes);
            await request.SendWebRequest().ToPromise();
            LogOutcome(request);
            var status = ConvertStatus(request.Result);
            return request.Result == WebRequestResult.Success
                ? new GalvorWebClientFileResponse(status, request.DownloadedBytes, null)
                : new GalvorWebClientFileResponse(status, null, request.Error);
        }
        catch (Exception e)
        {
            return new GalvorWebClientFileResponse(GalvorWebClientResponseStatus.ClientException, null, e.Message);
        }
        finally
        {
            request?.Dispose();
        }
    }

    private PlatformWebRequest Prepare(string url, string method, string? requestBody, long maxBody)
    {
        var request = new PlatformWebRequest(url, method) { KeepsDownload = true, MaxBodyBytes = maxBody };
        try
        {
            if (!string.IsNullOrEmpty(requestBody))
            {
                request.SetUpload(Encoding.UTF8.GetBytes(requestBody), ContentTypeConverter.ContentTypeToString(_contentType));
            }

            _auth?.Apply(request);
            if (requestBody is not null)
            {
                request.SetContentType(_contentType);
            }

            request.SetAccept("*/*");
            request.Timeout = _requestTimeout;
            return request;
        }
        catch
        {
            request.Dispose();
            throw;
        }
    }

    private static void LogOutcome(PlatformWebRequest request)
    {
        Log.Info($"request.result = {request.Result}");
        Log.Info("request.error = " + request.Error);
    }
}
