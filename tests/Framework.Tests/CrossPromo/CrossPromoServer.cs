using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Galvor.Core.CrossPromo;

namespace Galvor.Framework.Tests.CrossPromo;

/// <summary>
/// The cross-promotion's files on a small HTTP server on 127.0.0.1 that the test starts: sheets and
/// pictures (bytes) by path under "/CrossPromo/", changeable while the test runs; an unknown path
/// answers 404, a held one answers only when released. Each request is counted by its path.
/// </summary>
public sealed class CrossPromoServer : IDisposable
{
    private readonly ConcurrentDictionary<string, (int Status, byte[] Body)> _files = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, TaskCompletionSource> _held = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _requests = new();
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();

    public CrossPromoServer()
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Accept();
    }

    public int Port { get; }

    public IReadOnlyList<string> Requests => [.. _requests];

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
        if (_held.TryRemove("/CrossPromo/" + path, out var gate))
        {
            gate.TrySetResult();
        }
    }

    public int Count(string path) => _requests.Count(target => target == "/CrossPromo/" + path);

    public int SheetCount(string name) => Count($"Sheet/{name}.csv");

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        foreach (var gate in _held.Values)
        {
            gate.TrySetResult();
        }
    }

    private async Task Accept()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }

            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var head = await ReadHead(stream);
                var target = Uri.UnescapeDataString(head.Split(' ')[1]);
                _requests.Enqueue(target);
                if (_held.TryGetValue(target, out var gate))
                {
                    await gate.Task.WaitAsync(_stop.Token);
                }

                var (status, body) = _files.TryGetValue(target, out var file) ? file : (404, []);
                var header = Encoding.ASCII.GetBytes($"HTTP/1.1 {status} {(status == 200 ? "OK" : "Error")}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(header, _stop.Token);
                await stream.WriteAsync(body, _stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException)
            {
            }
        }
    }

    private async Task<string> ReadHead(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        while (buffer.Count < 4 || buffer[^4] != '\r' || buffer[^3] != '\n' || buffer[^2] != '\r' || buffer[^1] != '\n')
        {
            if (await stream.ReadAsync(one, _stop.Token) == 0)
            {
                throw new IOException("The client closed the connection inside the headers.");
            }

            buffer.Add(one[0]);
        }

        return Encoding.ASCII.GetString([.. buffer]);
    }
}
