using Galvor.Core.Asyncs;
using Galvor.Scenarios;

namespace Tumbli.TestKit;

/// <summary>One switch to a scene and the run of its scenario, as a test follows it: done or not, and its result.</summary>
public sealed class SceneRun<TResult>
    where TResult : BaseScenarioResult
{
    private readonly GameSession _session;
    private readonly Promise<TResult> _run;

    internal SceneRun(GameSession session, string scene, Promise<TResult> run)
    {
        _session = session;
        Scene = scene;
        _run = run;
    }

    public string Scene { get; }

    /// <summary>The scenario has handed back its result (or the switch has failed).</summary>
    public bool IsDone => _run.GetAwaiter().IsCompleted;

    /// <summary>Steps until the scenario has handed back its result, and hands it on.</summary>
    /// <exception cref="SessionStepException">It did not end in time.</exception>
    public TResult WaitForResult(int frameLimit = GameSession.DefaultFrameLimit)
    {
        _session.StepUntil(() => IsDone, $"the scene '{Scene}' to hand back its result", frameLimit);
        return _run.GetAwaiter().GetResult();
    }
}
