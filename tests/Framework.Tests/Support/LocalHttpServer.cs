using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Galvor.Framework.Tests.Support;

/// <summary>What the local server received: the request line, the headers as they came on the wire, and the body.</summary>
public sealed record RecordedRequest(string Method, string Target, IReadOnlyList<KeyValuePair<string, string>> Headers, byte[] Body)
{
    public string BodyText => Encoding.UTF8.GetString(Body);

    public string? Header(string name) =>
        Headers.Where(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase)).Select(h => h.Value).FirstOrDefault();
}

/// <summary>How the local server answers one request.</summary>
public sealed record Reply(int Status, string Body = "", params (string Name, string Value)[] Headers)
{
    /// <summary>Never answers; the connection stays open until the server is disposed.</summary>
    public static Reply Hang { get; } = new(0);

    /// <summary>A body of bytes (a picture, say) sent instead of <see cref="Body"/>.</summary>
    public byte[]? Bytes { get; init; }

    public static Reply Json(string body) => new(200, body, ("Content-Type", "application/json"));

    /// <summary>A redirect to <paramref name="location"/>.</summary>
    public static Reply Redirect(string location) => new(302, "", ("Location", location));

    /// <summary>Sends no length: the body ends when the connection closes, so a client learns its size only by reading it.</summary>
    public bool CloseDelimited { get; init; }

    public static Reply Raw(int status, byte[] bytes) => new(status) { Bytes = bytes };
}

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 for one test: it records each request and answers it as the
/// test says, one request per connection. An answer may wait (for a gate the test opens); it is
/// given up when the server is disposed.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly TcpListener _listener;
    private readonly Func<RecordedRequest, CancellationToken, Task<Reply>> _respond;
    private readonly ConcurrentQueue<RecordedRequest> _requests = new();
    private readonly CancellationTokenSource _stop = new();

    public LocalHttpServer(Func<RecordedRequest, CancellationToken, Task<Reply>> respond)
    {
        _respond = respond;
        _listener = new TcpListener(IPAddress.Loopback, 0);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = AcceptLoop();
    }

    public LocalHttpServer(Func<RecordedRequest, Reply> respond)
        : this((request, _) => Task.FromResult(respond(request)))
    {
    }

    public LocalHttpServer(Reply reply)
        : this(_ => reply)
    {
    }

    public int Port { get; }

    public IReadOnlyList<RecordedRequest> Requests => [.. _requests];

    public string Url(string pathAndQuery = "") => $"http://127.0.0.1:{Port}/{pathAndQuery.TrimStart('/')}";

    /// <summary>A loopback port on which nothing listens, so a connection to it is refused.</summary>
    public static int RefusedPort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoop()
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
                var request = await ReadRequest(stream);
                _requests.Enqueue(request);
                var reply = await _respond(request, _stop.Token);
                if (reply.Status == 0)
                {
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }

                await stream.WriteAsync(Encode(reply), _stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException)
            {
            }
        }
    }

    private async Task<RecordedRequest> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        while (!EndsWithBlankLine(buffer))
        {
            if (await stream.ReadAsync(one, _stop.Token) == 0)
            {
                throw new IOException("The client closed the connection inside the headers.");
            }

            buffer.Add(one[0]);
        }

        var lines = Encoding.ASCII.GetString([.. buffer]).Split("\r\n");
        var requestLine = lines[0].Split(' ');
        var headers = lines.Skip(1).Where(l => l.Length > 0)
            .Select(l => new KeyValuePair<string, string>(l[..l.IndexOf(':')], l[(l.IndexOf(':') + 1)..].Trim()))
            .ToList();
        var length = headers.Where(h => h.Key.Equals("Content-Length", StringComparison.OrdinalIgnoreCase)).Select(h => int.Parse(h.Value, System.Globalization.CultureInfo.InvariantCulture)).FirstOrDefault();
        var body = new byte[length];
        var read = 0;
        while (read < length)
        {
            var n = await stream.ReadAsync(body.AsMemory(read), _stop.Token);
            if (n == 0)
            {
                throw new IOException("The client closed the connection inside the body.");
            }

            read += n;
        }

        return new RecordedRequest(requestLine[0], requestLine[1], headers, body);
    }

    private static bool EndsWithBlankLine(List<byte> buffer) =>
        buffer.Count >= 4 && buffer[^4] == '\r' && buffer[^3] == '\n' && buffer[^2] == '\r' && buffer[^1] == '\n';

    private static byte[] Encode(Reply reply)
    {
        var body = reply.Bytes ?? Encoding.UTF8.GetBytes(reply.Body);
        var head = new StringBuilder($"HTTP/1.1 {reply.Status} {Reason(reply.Status)}\r\n");
        foreach (var (name, value) in reply.Headers)
        {
            head.Append(name).Append(": ").Append(value).Append("\r\n");
        }

        if (!reply.CloseDelimited)
        {
            head.Append("Content-Length: ").Append(body.Length).Append("\r\n");
        }

        head.Append("Connection: close\r\n\r\n");
        return [.. Encoding.ASCII.GetBytes(head.ToString()), .. body];
    }

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        201 => "Created",
        302 => "Found",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };
}
