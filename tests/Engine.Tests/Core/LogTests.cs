/*
 * Checks the log of a host and what disposing a host leaves behind. The static Log reaches the
 * current host, so one has to exist before it is used.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Tests.Core.Support;

namespace Tumbli.Engine.Tests.Core;

public sealed class LogTests
{
    [Fact]
    public void The_static_facade_writes_to_the_current_host_and_the_log_keeps_a_bounded_tail()
    {
        using var host = new EngineHost();
        // Twenty-five messages follow, well over this bound.
        host.Log.MaxEntries = 8;
        var raised = new List<LogLevel>();
        host.Log.MessageLogged += e => raised.Add(e.Level);

        Log.Info("hello");
        Log.Warning("careful");
        Log.Error("bad");
        Log.Exception(new InvalidOperationException("caught"));
        Log.Unhandled(new InvalidOperationException("lost"));
        for (var i = 0; i < 20; i++)
        {
            host.Log.Info($"filler {i}");
        }

        Assert.Equal([LogLevel.Info, LogLevel.Warning, LogLevel.Error, LogLevel.Exception, LogLevel.Unhandled], raised.Take(5));
        // Only the upper bound is fixed, so the log is free to trim more than one entry at a time.
        Assert.InRange(host.Log.Entries.Count, 1, 8);
        Assert.Equal("filler 19", host.Log.Entries[^1].Message);
    }

    [Fact]
    public void Disposing_a_host_destroys_everything_with_callbacks_and_clears_current()
    {
        var t = new TestHost();
        var survivor = t.Create("survivor");
        survivor.AddComponent<Probe>();
        survivor.SurviveSceneLoads();
        t.Create("plain").AddComponent<Probe>();

        // No step was made, so no OnStart appears. Objects of the normal scene go before
        // survivors, and each is disabled before it is destroyed.
        t.Dispose();

        Assert.Null(EngineHost.Current);
        Assert.True(survivor.IsDestroyed);
        Assert.Equal(
            ["survivor.OnCreated", "survivor.OnEnabled", "plain.OnCreated", "plain.OnEnabled",
             "plain.OnDisabled", "plain.OnDestroyed", "survivor.OnDisabled", "survivor.OnDestroyed"],
            t.Lines);
        Assert.Throws<ObjectDisposedException>(() => t.Host.Step(0.1f));
    }
}
