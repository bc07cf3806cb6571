using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Core.Web;

/// <summary>
/// One HTTP request as the framework's web code sees the platform's: a method and address, an upload
/// buffer, a download buffer, request headers and a time-out, then an outcome with an error text, a
/// status code, the response headers and the body. The transfer runs on the shared
/// <see cref="HttpClient"/>; the request ends on the main thread, through the dispatcher current when
/// it was sent.
/// </summary>
/// <remarks>
/// The time-out is counted on the engine's unscaled clock when a host is current (so it follows the
/// frames the host steps), else on the wall clock. An answer with an HTTP error status still has its
/// headers and body; the callers decide what to keep. Redirects are followed up to
/// <see cref="WebTransport.MostRedirects"/> in a row; a redirect that is not followed (more of them,
/// one from https to http, one without an address) is a protocol error, never a success with an
/// empty body. A body longer than <see cref="MaxBodyBytes"/> ends the request as a data processing
/// error as soon as that is known, so an endless or huge answer never fills memory.
/// </remarks>
public sealed class PlatformWebRequest : IDisposable
{
    public const string TimeoutError = "Request timeout";
    public const string AbortedError = "Request aborted";

    /// <summary>The body cap unless a request sets its own: nothing this program fetches comes near it.</summary>
    public const long DefaultMaxBodyBytes = 64L * 1024 * 1024;

    private readonly List<KeyValuePair<string, string>> _requestHeaders = [];
    private CancellationTokenSource? _cancel;
    private ActionToken? _timeoutToken;
    private WebRequestOperation? _operation;
    private bool _disposed;

    /// <exception cref="UriFormatException">The address is not an absolute address.</exception>
    /// <exception cref="ArgumentException">The address is not http or https, or the method is empty.</exception>
    public PlatformWebRequest(string url, string method)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentException.ThrowIfNullOrWhiteSpace(method);
        var uri = new Uri(url, UriKind.Absolute);
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            throw new ArgumentException($"Only http and https addresses can be requested, not \"{uri.Scheme}\".", nameof(url));
        }

        Uri = uri;
        Method = method;
    }

    public Uri Uri { get; }

    public string Method { get; }

    public byte[]? UploadData { get; private set; }

    public string? UploadContentType { get; private set; }

    /// <summary>Whether the answer's body is kept (the download buffer).</summary>
    public bool KeepsDownload { get; set; }

    /// <summary>Whole seconds; 0 or less waits for ever.</summary>
    public int Timeout { get; set; }

    /// <summary>The longest body the answer may have, in bytes; a longer one fails the request.</summary>
    public long MaxBodyBytes { get; set; } = DefaultMaxBodyBytes;

    public IReadOnlyList<KeyValuePair<string, string>> RequestHeaders => _requestHeaders;

    public bool IsDone { get; private set; }

    public WebRequestResult Result { get; private set; }

    public string? Error { get; private set; }

    /// <summary>The status code of the answer; 0 when none came.</summary>
    public long ResponseCode { get; private set; }

    public IReadOnlyList<KeyValuePair<string, string>> ResponseHeaders { get; private set; } = [];

    /// <summary>The answer's body when it is kept; none otherwise.</summary>
    public byte[]? DownloadedBytes { get; private set; }

    /// <summary>The body as UTF-8 text (a byte-order mark dropped); none when the body is not kept.</summary>
    public string? DownloadedText =>
        DownloadedBytes is { } bytes ? new UTF8Encoding(false).GetString(bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? bytes.AsSpan(3) : bytes) : null;

    public void SetUpload(byte[] data, string? contentType)
    {
        ArgumentNullException.ThrowIfNull(data);
        UploadData = data;
        UploadContentType = contentType;
    }

    /// <summary>Sets a header; a second value for the same name replaces the first.</summary>
    public void SetRequestHeader(string name, string value)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(value);
        _requestHeaders.RemoveAll(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase));
        _requestHeaders.Add(new(name, value));
    }

    public string? GetRequestHeader(string name) =>
        _requestHeaders.FirstOrDefault(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase)).Value;

    /// <summary>Starts the transfer; the operation completes on the main thread when the request ends.</summary>
    /// <exception cref="InvalidOperationException">The request was already sent or released.</exception>
    public WebRequestOperation SendWebRequest()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_operation is not null)
        {
            throw new InvalidOperationException("A request is sent once.");
        }

        var message = BuildMessage();
        _operation = new WebRequestOperation(this);
        _cancel = new CancellationTokenSource();
        var context = PromiseSynchronizationContext.MainThreadContext;
        StartTimeout();
        var token = _cancel.Token;
        _ = TransferThenEndAsync(message, KeepsDownload, MaxBodyBytes, token, context);
        return _operation;
    }

    /// <summary>Stops a transfer still running (the request ends as aborted) and releases the buffers.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        if (_operation is not null && !IsDone)
        {
            End(Outcome.Failure(WebRequestResult.ConnectionError, AbortedError));
        }

        _disposed = true;
        UploadData = null;
        DownloadedBytes = null;
    }

    private HttpRequestMessage BuildMessage()
    {
        var message = new HttpRequestMessage(new HttpMethod(Method), Uri);
        var contentType = GetRequestHeader("Content-Type") ?? UploadContentType;
        if (UploadData is not null || !string.IsNullOrEmpty(contentType))
        {
            message.Content = new ByteArrayContent(UploadData ?? []);
            if (!string.IsNullOrEmpty(contentType))
            {
                message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
            }
        }

        foreach (var (name, value) in _requestHeaders)
        {
            if (string.Equals(name, "Content-Type", StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                throw new ArgumentException($"The header \"{name}\" cannot be set on a request.");
            }
        }

        return message;
    }

    private void StartTimeout()
    {
        if (Timeout <= 0)
        {
            return;
        }

        if (EngineHost.Current is { IsDisposed: false })
        {
            _timeoutToken = Timeline.TimelineServiceConstructor().Post(Timeout, OnTimeout, unscaled: true);
        }
        else
        {
            _cancel!.CancelAfter(TimeSpan.FromSeconds(Timeout));
        }
    }

    private void OnTimeout()
    {
        if (!IsDone)
        {
            End(Outcome.Failure(WebRequestResult.ConnectionError, TimeoutError));
        }
    }

    private void End(Outcome outcome)
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        _timeoutToken?.Cancel();
        _cancel?.Cancel();
        Result = outcome.Result;
        Error = outcome.Error;
        ResponseCode = outcome.ResponseCode;
        ResponseHeaders = outcome.Headers;
        DownloadedBytes = _disposed ? null : outcome.Body;
        _operation!.Finish(outcome.Result != WebRequestResult.Success);
    }

    // The transfer runs on the pool; its outcome goes to the main thread, where the request ends.
    private async Task TransferThenEndAsync(HttpRequestMessage message, bool keepBody, long maxBody, CancellationToken cancel, SynchronizationContext context)
    {
        Outcome outcome;
        try
        {
            outcome = await Task.Run(() => TransferAsync(message, keepBody, maxBody, cancel), CancellationToken.None).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            outcome = Outcome.Failure(WebRequestResult.ConnectionError, AbortedError);
        }
        catch (Exception e)
        {
            outcome = Outcome.Failure(WebRequestResult.ConnectionError, e.Message);
        }

        context.Post(static s => { var (r, o) = ((PlatformWebRequest, Outcome))s!; r.End(o); }, (this, outcome));
    }

    private static async Task<Outcome> TransferAsync(HttpRequestMessage message, bool keepBody, long maxBody, CancellationToken cancel)
    {
        using var request = message;
        HttpResponseMessage response;
        try
        {
            response = await WebTransport.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            return Outcome.Failure(WebRequestResult.ConnectionError, TimeoutError);
        }
        catch (HttpRequestException e)
        {
            return Outcome.Failure(WebRequestResult.ConnectionError, Describe(e));
        }

        using (response)
        {
            var headers = response.Headers.Concat(response.Content.Headers)
                .Select(h => new KeyValuePair<string, string>(h.Key, string.Join(", ", h.Value)))
                .ToArray();
            var code = (long)response.StatusCode;
            var status = $"HTTP/{response.Version} {code}{(response.ReasonPhrase is { Length: > 0 } phrase ? " " + phrase : string.Empty)}";
            if (code is >= 300 and < 400)
            {
                // The handler follows the redirects it may; one that comes back here was not followed.
                return Outcome.Failure(WebRequestResult.ProtocolError, $"{status}: a redirect that was not followed (more than {WebTransport.MostRedirects} in a row, from https to http, or without an address)", code, headers);
            }

            if (response.Content.Headers.ContentLength > maxBody)
            {
                return Outcome.Failure(WebRequestResult.DataProcessingError, TooLarge(maxBody), code, headers);
            }

            byte[]? body;
            try
            {
                body = await ReadAtMost(response.Content, maxBody, cancel).ConfigureAwait(false);
                if (body is null)
                {
                    return Outcome.Failure(WebRequestResult.DataProcessingError, TooLarge(maxBody), code, headers);
                }
            }
            catch (OperationCanceledException)
            {
                return Outcome.Failure(WebRequestResult.ConnectionError, TimeoutError, code, headers);
            }
            catch (Exception e) when (e is HttpRequestException or IOException)
            {
                return Outcome.Failure(WebRequestResult.ConnectionError, "Failed to receive data", code, headers);
            }

            var kept = keepBody ? body : null;
            if ((int)response.StatusCode >= 400)
            {
                return new Outcome(WebRequestResult.ProtocolError, status, code, headers, kept);
            }

            return new Outcome(WebRequestResult.Success, null, code, headers, kept);
        }
    }

    /// <summary>The whole body, or none as soon as it runs past <paramref name="maxBody"/> bytes (a length the server did not announce included).</summary>
    private static async Task<byte[]?> ReadAtMost(HttpContent content, long maxBody, CancellationToken cancel)
    {
        using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > maxBody)
            {
                return null;
            }

            body.Write(chunk, 0, read);
        }

        return body.ToArray();
    }

    private static string TooLarge(long maxBody) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"The answer is longer than {maxBody} bytes, the most this request takes");

    private static string Describe(HttpRequestException e) => e.InnerException switch
    {
        SocketException { SocketErrorCode: SocketError.HostNotFound or SocketError.TryAgain or SocketError.NoData } => "Cannot resolve destination host",
        SocketException => "Cannot connect to destination host",
        _ when e.HttpRequestError == HttpRequestError.NameResolutionError => "Cannot resolve destination host",
        _ when e.HttpRequestError == HttpRequestError.ConnectionError => "Cannot connect to destination host",
        _ => e.Message,
    };

    private sealed record Outcome(WebRequestResult Result, string? Error, long ResponseCode, KeyValuePair<string, string>[] Headers, byte[]? Body)
    {
        public static Outcome Failure(WebRequestResult result, string error, long code = 0, KeyValuePair<string, string>[]? headers = null) =>
            new(result, error, code, headers ?? [], null);
    }
}
