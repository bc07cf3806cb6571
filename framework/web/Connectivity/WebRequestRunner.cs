using System.Text;
using Galvor.Core.Web;
using Tumbli.Engine.Core;

namespace Galvor.Core;

/// <summary>Sends one prepared request and completes, on the main thread, with the answer's header text.</summary>
public sealed class WebRequestRunner
{
    private readonly PlatformWebRequest _request;
    private TaskCompletionSource<string>? _completionSource;

    public WebRequestRunner(PlatformWebRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        _request = request;
    }

    /// <summary>
    /// One "name:value" line per response header, in the order they came; the empty text after a
    /// network-level error. An answer with an HTTP error status still gives its headers.
    /// </summary>
    public Task<string> Run()
    {
        Log.Info("begin get response");
        _completionSource = new TaskCompletionSource<string>();
        _request.SendWebRequest().Completed += OnCompleted;
        return _completionSource.Task;
    }

    private void OnCompleted(EngineOperation operation)
    {
        if (_request.Result == WebRequestResult.ConnectionError || _request.Result == WebRequestResult.DataProcessingError)
        {
            Log.Info("request error: " + _request.Error);
            _completionSource!.TrySetResult(string.Empty);
            return;
        }

        var headers = new StringBuilder();
        foreach (var (name, value) in _request.ResponseHeaders)
        {
            headers.Append(name).Append(':').Append(value).Append(Environment.NewLine);
        }

        // The header values themselves stay out of the log: an answer may set cookies.
        Log.Info($"response headers: {_request.ResponseHeaders.Count}");
        _completionSource!.TrySetResult(headers.ToString());
    }
}
