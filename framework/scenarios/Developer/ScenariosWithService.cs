namespace Galvor.Scenarios;

/// <summary>A scenario of the scene and the first run service that can run it (none when no service can).</summary>
public sealed record ScenariosWithService(IScenario Scenario, ScenarioRunService? Service);
