namespace Galvor.Scenarios;

/// <summary>How a scene's run ended; the value of <see cref="BaseScenarioResult.Result"/>.</summary>
public enum ScenarioFinishResult
{
    /// <summary>Not set: a new result object.</summary>
    None = 0,

    /// <summary>The run was terminated (the exit menu) or the scenario gave no result object.</summary>
    Cancelled = 1,

    /// <summary>The scenario, or the search for it, raised an error.</summary>
    Failed = 2,

    /// <summary>The scenario returned a result object.</summary>
    Finished = 3,
}
