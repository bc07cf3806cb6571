using Galvor.Core.Asyncs;

namespace Galvor.Scenarios.AdditionalScenarios;

/// <summary>An extra step of a menu scene's entry, run after the steps before it.</summary>
public interface IAdditionalScenario
{
    Promise Run();
}
