using Galvor.Core.Asyncs;

namespace Galvor.Framework.Tests.Core.Asyncs;

/// <summary>Operations to start as runs: each waits on a source of its own that the test ends.</summary>
public sealed class Work
{
    private readonly Probe _probe;

    public Work(Probe probe)
    {
        _probe = probe;
    }

    /// <summary>The promises the operations returned, in start order.</summary>
    public List<Promise> Started { get; } = [];

    /// <summary>The sources the started operations wait on, in start order.</summary>
    public List<PromiseCompletionSource> Waits { get; } = [];

    public Promise Run() => Track(RunCore("run"));

    public Promise RunWith(int n) => Track(RunCore("run " + n));

    public Promise Other() => Track(RunCore("other"));

    public Promise Ended()
    {
        var promise = new Promise();
        promise.SetResult();
        _probe.Add("ended at once");
        return Track(promise);
    }

    public Promise Throws() => throw new InvalidOperationException("thrown at start");

    /// <summary>Runs like <see cref="Run"/> the first time and throws at every later start.</summary>
    public Promise ThrowsAfterFirst() => Started.Count == 0 ? Track(RunCore("flaky")) : Throws();

    public Promise FailsLater() => Track(FailsLaterCore());

    /// <summary>An operation of its own (a distinct key) that waits on a source and ends as told.</summary>
    public Func<Promise> Named(string name) => () => Track(RunCore(name));

    /// <summary>A failing operation of its own (a distinct key): it throws once its source is ended.</summary>
    public Func<Promise> NamedFailing(string name) => () => Track(FailsLaterCore(name));

    private Promise Track(Promise promise)
    {
        Started.Add(promise);
        return promise;
    }

    private async Promise RunCore(string name)
    {
        _probe.Add(name + " started");
        var wait = new PromiseCompletionSource();
        Waits.Add(wait);
        await wait.promise;
        _probe.Add(name + " ended");
    }

    private async Promise FailsLaterCore(string name = "failed later")
    {
        var wait = new PromiseCompletionSource();
        Waits.Add(wait);
        await wait.promise;
        throw new InvalidOperationException(name);
    }
}
