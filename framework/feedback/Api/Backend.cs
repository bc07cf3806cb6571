using System.Globalization;
using System.Text;
using System.Text.Json;
using Galvor.Backend.Api.Data;
using Galvor.Backend.Api.Web;
using Galvor.Core.Asyncs;
using PlatformWebRequest = Galvor.Core.Web.PlatformWebRequest;
using WebRequestResult = Galvor.Core.Web.WebRequestResult;
using Galvor.Storage.Json;
using Tumbli.Engine.Core;

namespace Galvor.Backend.Api;

/// <summary>
/// The client of the maker's backend: JSON requests with Basic authorization made of the app's id and
/// secret, and replies read into an envelope of data and error. Every failure becomes an envelope
/// with an error; nothing reaches the caller as an exception. The settings are one set per process:
/// a second client overwrites the first's.
/// </summary>
/// <remarks>
/// The log names the address, the sizes of body and answer and the outcome; never the secret, the
/// authorization header, the e-mail address or a message body.
/// </remarks>
public sealed class Backend : IBackend
{
    public const string FeedbackPath = "feedback/";

    private static string _apiUrl = string.Empty;
    private static string _appId = string.Empty;
    private static string _appSecret = string.Empty;
    private static int _requestTimeout = 5;
    private static TimeProvider s_time = TimeProvider.System;

    /// <param name="apiUrl">The API base address; paths are appended after a slash.</param>
    /// <param name="appId">The app's identifier at the backend.</param>
    /// <param name="appSecret">The app's secret at the backend.</param>
    /// <param name="requestTimeout">Seconds.</param>
    /// <param name="time">The clock of the time stamps; the system's by default.</param>
    public Backend(string apiUrl, string appId, string appSecret, int requestTimeout, TimeProvider? time = null)
    {
        ArgumentNullException.ThrowIfNull(apiUrl);
        ArgumentNullException.ThrowIfNull(appId);
        ArgumentNullException.ThrowIfNull(appSecret);
        _apiUrl = apiUrl;
        _appId = appId;
        _appSecret = appSecret;
        _requestTimeout = requestTimeout;
        s_time = time ?? TimeProvider.System;
    }

    public async Promise<BackendApiResponse<FeedbackResponseData>> Feedback(string userEmail, string subject, string message, string comment, string attachment)
    {
        var url = FormatUrl(FeedbackPath);
        var body = RecordJson.ToJson(new FeedbackData(userEmail, subject, message, comment, attachment));
        var text = await RunRequest(url, "POST", body);
        return ResponseFromJson<FeedbackResponseData>(text);
    }

    public static string FormatUrl(string path) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}?ts={2}", _apiUrl, path, TimeStamp());

    public static string FormatUserUrl(string path, string userId) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}?userId={2}&ts={3}", _apiUrl, path, Uri.EscapeDataString(userId), TimeStamp());

    /// <summary>The reply's text, or the JSON of an error envelope after any failure. Never fails.</summary>
    public static async Promise<string> RunRequest(string url, string method, string? requestBody)
    {
        PlatformWebRequest? request = null;
        try
        {
            request = new PlatformWebRequest(url, method) { KeepsDownload = true };
            if (!string.IsNullOrEmpty(requestBody))
            {
                request.SetUpload(Encoding.UTF8.GetBytes(requestBody), ContentTypeConverter.ContentTypeApplicationJson);
            }

            Log.Info(url);
            Log.Info($"request body: {request.UploadData?.Length ?? 0} bytes");
            request.SetBasicAuthorization(_appId, _appSecret);
            request.SetContentType(ContentType.ApplicationJson);
            request.SetAccept("*/*");
            request.Timeout = _requestTimeout;
            Log.Info("run request");
            await request.SendWebRequest().ToPromise();
            Log.Info($"request.result = {request.Result}");
            Log.Info("request.error = " + request.Error);
            if (request.Result == WebRequestResult.Success)
            {
                var text = request.DownloadedText ?? string.Empty;
                Log.Info($"response: {Encoding.UTF8.GetByteCount(text)} bytes");
                return text;
            }

            return RecordJson.ToJson(BackendApiResponse.Failure(request.Error ?? string.Empty));
        }
        catch (Exception e)
        {
            Log.Info("request exception = " + e.Message);
            return RecordJson.ToJson(BackendApiResponse.Failure(e.Message));
        }
        finally
        {
            request?.Dispose();
        }
    }

    /// <summary>The reply as an envelope; a text that does not read gives an error envelope (not a success).</summary>
    public static BackendApiResponse<T> ResponseFromJson<T>(string text)
    {
        try
        {
            return RecordJson.FromJson<BackendApiResponse<T>>(text);
        }
        catch (JsonException e)
        {
            return new BackendApiResponse<T> { error = new BackendApiError { errorCode = string.Empty, message = e.Message } };
        }
    }

    public static T? ResponseFullFromJson<T>(string text)
        where T : new()
    {
        try
        {
            return RecordJson.FromJson<T>(text);
        }
        catch (JsonException)
        {
            return default;
        }
    }

    /// <summary>
    /// The local time packed as a 64-bit date: its UTC ticks with the top bit set as the local-time
    /// flag, so the number is negative (the form a local date takes when written as binary).
    /// </summary>
    internal static long TimeStamp() => s_time.GetUtcNow().UtcTicks | long.MinValue;

    internal static void Reset()
    {
        _apiUrl = string.Empty;
        _appId = string.Empty;
        _appSecret = string.Empty;
        _requestTimeout = 5;
        s_time = TimeProvider.System;
    }
}
