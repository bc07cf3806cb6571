/*
 * Plays the remote storage for the cross-promotion tests. Tests change the file table while
 * requests are answered concurrently, so the shared state sits in concurrent collections. Respond
 * unescapes the path, records it, waits if the path is held, and then looks the file up.
 */
using System.Collections.Concurrent;
using System.Text;
using Galvor.Core.CrossPromo;
using Galvor.Framework.Tests.Support;

namespace Galvor.Framework.Tests.CrossPromo;

/// <summary>
/// The cross-promotion's files on the local test server: sheets and pictures (bytes) by path under
/// "/CrossPromo/", changeable while the test runs; an unknown path answers 404, a held one answers
/// only when released. Each request is counted by its path.
/// </summary>
public sealed class CrossPromoServer : IDisposable
{
    /// <summary>
    /// Keys are full unescaped paths compared exactly; registering a path again replaces its
    /// answer, which is how a test turns a failure into a success.
    /// </summary>
    private readonly ConcurrentDictionary<string, (int Status, byte[] Body)> _files = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, TaskCompletionSource> _held = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _requests = new();
    private readonly LocalHttpServer _server;

    public CrossPromoServer()
    {
        _server = new LocalHttpServer(Respond);
    }

    public int Port => _server.Port;

    /// <summary>
    /// Copies the queue, so a list taken earlier does not grow with later requests.
    /// </summary>
    public IReadOnlyList<string> Requests => [.. _requests];

    /// <summary>
    /// The doubled braces leave {1} in the format, to be filled later with a path such as
    /// Sheet/Manifest.csv.
    /// </summary>
    public CrossPromoConfig Config() => new()
    {
        bucketName = "tumbli",
        remoteUrlFormat = $"http://127.0.0.1:{Port}/CrossPromo/{{1}}",
        requestTimeout = 5,
    };

    public void Sheet(string name, string csv) => _files[$"/CrossPromo/Sheet/{name}.csv"] = (200, Encoding.UTF8.GetBytes(csv));

    public void Picture(string path, byte[] bytes) => _files["/CrossPromo/" + path] = (200, bytes);

    public void Fail(string path, int status = 500) => _files["/CrossPromo/" + path] = (status, []);

    public void FailSheet(string name, int status = 500) => Fail($"Sheet/{name}.csv", status);

    /// <summary>Requests of the path wait until <see cref="Release"/>.</summary>
    public void Hold(string path) => _held["/CrossPromo/" + path] = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

    public void Release(string path)
    {
        // Removing the gate before opening it lets later requests pass without waiting; releasing
        // a path that is not held does nothing.
        if (_held.TryRemove("/CrossPromo/" + path, out var gate))
        {
            gate.TrySetResult();
        }
    }

    public int Count(string path) => _requests.Count(target => target == "/CrossPromo/" + path);

    public int SheetCount(string name) => Count($"Sheet/{name}.csv");

    public void Dispose()
    {
        _server.Dispose();
        // Opens the remaining gates so that no response stays waiting on them.
        foreach (var gate in _held.Values)
        {
            gate.TrySetResult();
        }
    }

    private async Task<Reply> Respond(RecordedRequest request, CancellationToken stop)
    {
        var target = Uri.UnescapeDataString(request.Target);
        // Recorded before the wait, so a held request is already counted.
        _requests.Enqueue(target);
        if (_held.TryGetValue(target, out var gate))
        {
            // Stopping the server cancels this wait.
            await gate.Task.WaitAsync(stop);
        }

        // Looked up after the wait, so a file changed while its path was held is answered with the
        // new content.
        var (status, body) = _files.TryGetValue(target, out var file) ? file : (404, []);
        return Reply.Raw(status, body);
    }
}
