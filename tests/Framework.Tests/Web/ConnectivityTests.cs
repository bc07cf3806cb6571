/*
 * Tests three things that have to reach outside the process: the internet probe, the raw request
 * runner and the loaders that take either a disk path or an address. Each web test starts a local
 * server, begins a call, and lets WebPump.Await drive the test world until the answer is there;
 * checks for an immediate result look at the task before any pumping. The network check is a
 * static delegate, so the probe tests set it first and Dispose clears it for the next test.
 */
using Galvor.Core;
using Galvor.Framework.Tests.Core;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Web;

/// <summary>The connectivity probe, the request runner and the loaders of shipped files.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ConnectivityTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        // This delegate is static and outlives the test instance, so without the reset a test's
        // fixed answer would leak into later ones.
        InternetReachability.NetworkAvailable = null!;
        _world.Dispose();
        _folder.Dispose();
    }

    private sealed class ManualOperation : EngineOperation
    {
        public void Finish() => Complete(false);
    }

    [Fact]
    public void Without_any_network_the_probe_answers_false_at_once_and_sends_nothing()
    {
        using var server = new LocalHttpServer(new Reply(200));
        InternetReachability.NetworkAvailable = () => false;

        var answer = new CheckInternetConfig(server.Url("?ticks={0}")).CheckInternet();

        // Checked before WebPump.Await runs the world, so it proves that the answer was ready on
        // return and not after some steps.
        Assert.True(answer.IsCompletedSuccessfully);
        Assert.False(WebPump.Await(_world, answer));
        Assert.Empty(server.Requests);
        Assert.DoesNotContain(_world.Host.Log.Entries, e => e.Message.StartsWith("start request", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(200)]
    [InlineData(404)]
    public void An_answer_with_headers_counts_as_access_whatever_its_status(int status)
    {
        using var server = new LocalHttpServer(new Reply(status));
        InternetReachability.NetworkAvailable = () => true;

        var answer = WebPump.Await(_world, new CheckInternetConfig(server.Url("?ticks={0}")).CheckInternet());

        Assert.True(answer);
        var request = Assert.Single(server.Requests);
        Assert.Equal("HEAD", request.Method);
        // The {0} in the address has to come out as a whole number; the pattern also admits a
        // minus sign.
        Assert.Matches("^/\\?ticks=-?[0-9]+$", request.Target);
    }

    [Fact]
    public void A_refused_probe_is_no_access()
    {
        InternetReachability.NetworkAvailable = () => true;

        Assert.False(WebPump.Await(_world, InternetReachability.HasInternetAccess($"http://127.0.0.1:{LocalHttpServer.RefusedPort()}/", 5)));
    }

    [Fact]
    public void The_runner_gives_one_name_colon_value_line_per_header()
    {
        using var server = new LocalHttpServer(new Reply(200, "", ("X-Probe", "yes")));

        var headers = WebPump.Await(_world, InternetReachability.ExecuteWebRequest(server.Url(), 5));

        Assert.Contains("X-Probe:yes" + Environment.NewLine, headers);
        Assert.Contains("Content-Length:0" + Environment.NewLine, headers);
    }

    [Fact]
    public async Task A_plain_path_is_read_from_the_disk_at_once_and_a_missing_file_fails_the_task()
    {
        var path = Path.Combine(_folder.Path, "letters.txt");
        await File.WriteAllTextAsync(path, "АБВ");

        var text = StreamingAssetsHelper.LoadText(path);
        var bytes = StreamingAssetsHelper.LoadBytes(path);
        var missing = StreamingAssetsHelper.LoadText(Path.Combine(_folder.Path, "none.txt"));

        Assert.True(text.IsCompletedSuccessfully);
        Assert.Equal("АБВ", await text);
        // Three Cyrillic letters take two bytes each in UTF-8, and WriteAllTextAsync writes no
        // byte order mark, hence 6.
        Assert.Equal(6, (await bytes)!.Length);
        await Assert.ThrowsAsync<FileNotFoundException>(() => missing);
    }

    [Fact]
    public void An_address_is_fetched_and_a_failed_fetch_gives_none()
    {
        using var server = new LocalHttpServer(request => request.Target == "/config.json" ? new Reply(200, "{\"a\":1}") : new Reply(404, "gone"));

        Assert.Equal("{\"a\":1}", WebPump.Await(_world, StreamingAssetsHelper.LoadText(server.Url("config.json"))));
        // Unlike a missing disk file, which fails its task, a 404 completes the task with null, so
        // callers of the address form must test the result.
        Assert.Null(WebPump.Await(_world, StreamingAssetsHelper.LoadText(server.Url("missing.json"))));
        Assert.Null(WebPump.Await(_world, StreamingAssetsHelper.LoadBytes(server.Url("missing.bin"))));
    }

    [Fact]
    public void An_operation_task_completes_with_the_operation_unless_it_was_cancelled()
    {
        var operation = new ManualOperation();
        // Both wrappers watch the same operation, so a single Finish shows the two outcomes side
        // by side: the kept task completes, while the cancelled one stays pending and would block
        // anyone awaiting it.
        var kept = new AsyncOperationTaskAwait(operation);
        var cancelled = new AsyncOperationTaskAwait(operation);

        cancelled.Cancel();
        operation.Finish();

        Assert.True(kept.task.IsCompletedSuccessfully);
        Assert.False(cancelled.task.IsCompleted);
    }
}
