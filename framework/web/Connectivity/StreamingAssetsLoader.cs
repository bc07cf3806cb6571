using Galvor.Core.Web;

namespace Galvor.Core;

/// <summary>
/// Reads a file shipped with the app: a plain path from the file system at once, an address with a
/// scheme through a GET request. A failed request gives none; a missing local file fails the task.
/// A request's task completes on the main thread, inside the engine's completion of the request.
/// </summary>
public abstract class StreamingAssetsLoader<T>
{
    public Task<T?> Load(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (!url.Contains("://", StringComparison.Ordinal))
        {
            try
            {
                return Task.FromResult<T?>(GetResultFromFile(url));
            }
            catch (Exception e)
            {
                return Task.FromException<T?>(e);
            }
        }

        return LoadFromAddress(url);
    }

    protected abstract T GetResultFromRequest(PlatformWebRequest request);

    protected abstract T GetResultFromFile(string path);

    private async Task<T?> LoadFromAddress(string url)
    {
        using var request = new PlatformWebRequest(url, "GET") { KeepsDownload = true };
        await new AsyncOperationTaskAwait(request.SendWebRequest()).task.ConfigureAwait(false);
        return request.Result == WebRequestResult.Success ? GetResultFromRequest(request) : default;
    }
}
