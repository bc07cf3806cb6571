using Tumbli.Engine.Injection;

namespace Galvor.Scenarios.AdditionalScenarios;

/// <summary>The container's factory of an entry's step list; it forwards to the custom factory bound for it.</summary>
public class AdditionalScenarioFactory<TArgs> : PlaceholderFactory<TArgs, List<IAdditionalScenario>>
{
}
