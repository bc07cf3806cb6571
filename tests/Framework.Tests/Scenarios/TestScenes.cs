using Galvor.Core.Asyncs;
using Galvor.Scenarios;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Scenarios;

public sealed record TestArgs(string Name);

public class TestResult : BaseScenarioResult
{
    public string? Note { get; set; }
}

/// <summary>What a <see cref="TraceScenario"/> does when it runs.</summary>
public enum RunMode
{
    /// <summary>Waits for <see cref="TraceScenario.Finish"/>.</summary>
    Wait,

    /// <summary>Returns a result at once, its Result set to Failed by the scenario itself.</summary>
    ResultAtOnce,

    NullAtOnce,

    Throws,
}

/// <summary>A scene component that takes part in every hook and writes each call to the trace.</summary>
public class TraceHooks : Behaviour, ISceneInit<TestArgs>, ISceneInit, ISceneLoad, ISceneRun
{
    public Trace Trace { get; set; } = new();

    public string Label { get; set; } = "hooks";

    /// <summary>When set, the load waits for it; otherwise it completes at once.</summary>
    public PromiseCompletionSource? LoadGate { get; set; }

    public bool ThrowOnInit { get; set; }

    public bool ThrowOnLoad { get; set; }

    public bool ThrowOnRun { get; set; }

    public void Init(TestArgs args)
    {
        Trace.Add(Host.Time.FrameCount, $"{Label} init({args?.Name})");
        if (ThrowOnInit)
        {
            throw new InvalidOperationException($"{Label} init failed");
        }
    }

    public void Init() => Trace.Add(Host.Time.FrameCount, $"{Label} init()");

    public async Promise LoadAsync()
    {
        Trace.Add(Host.Time.FrameCount, $"{Label} load");
        if (ThrowOnLoad)
        {
            throw new InvalidOperationException($"{Label} load failed");
        }

        if (LoadGate is not null)
        {
            await LoadGate.promise;
        }

        Trace.Add(Host.Time.FrameCount, $"{Label} loaded");
    }

    public void Run()
    {
        Trace.Add(Host.Time.FrameCount, $"{Label} run");
        if (ThrowOnRun)
        {
            throw new InvalidOperationException($"{Label} run failed");
        }
    }
}

/// <summary>
/// The scene's scenario, with every hook of <see cref="TraceHooks"/> and pause hooks. It also
/// serves the plain result type, which fire-and-forget switches search for.
/// </summary>
public sealed class TraceScenario : TraceHooks, IScenarioRun<TestResult, TestArgs>, IScenarioRun<BaseScenarioResult, TestArgs>, IScenarioPause
{
    private PromiseCompletionSource<TestResult?>? _finish;

    public RunMode Mode { get; set; } = RunMode.Wait;

    public bool Running => _finish is not null;

    public async Promise<TestResult> RunAsync(TestArgs args)
    {
        Trace.Add(Host.Time.FrameCount, $"{Label} scenario({args?.Name})");
        switch (Mode)
        {
            case RunMode.ResultAtOnce:
                return new TestResult { Result = ScenarioFinishResult.Failed, Note = "mine" };
            case RunMode.NullAtOnce:
                return null!;
            case RunMode.Throws:
                throw new InvalidOperationException($"{Label} scenario failed");
        }

        _finish = new PromiseCompletionSource<TestResult?>();
        var result = await _finish.promise;
        Trace.Add(Host.Time.FrameCount, $"{Label} scenario ended");
        return result!;
    }

    async Promise<BaseScenarioResult> IScenarioRun<BaseScenarioResult, TestArgs>.RunAsync(TestArgs args) => await RunAsync(args);

    public void Finish(TestResult? result = null) => _finish!.SetResult(result ?? new TestResult { Note = "done" });

    public void Pause() => Trace.Add(Host.Time.FrameCount, $"{Label} pause");

    public void Resume() => Trace.Add(Host.Time.FrameCount, $"{Label} resume");
}
