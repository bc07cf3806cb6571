using Galvor.Core.Asyncs;

namespace Galvor.Scenarios.AdditionalScenarios;

/// <summary>Builds the extra steps of one entry from its arguments, loads them and runs them, strictly in list order.</summary>
public interface IAdditionalScenarioRunner<in TArgs>
{
    void Init(TArgs args);

    Promise Load();

    Promise Run();
}
