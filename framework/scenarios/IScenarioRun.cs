using Galvor.Core.Asyncs;

namespace Galvor.Scenarios;

/// <summary>The one scenario of a scene: it turns the scene's arguments into its result.</summary>
public interface IScenarioRun<TResult, in TArgs> : IScenario
    where TResult : BaseScenarioResult
{
    Promise<TResult> RunAsync(TArgs args);
}
