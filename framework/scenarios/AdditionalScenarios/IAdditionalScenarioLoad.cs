using Galvor.Core.Asyncs;

namespace Galvor.Scenarios.AdditionalScenarios;

/// <summary>A step that prepares itself while the transition still covers the screen.</summary>
public interface IAdditionalScenarioLoad
{
    Promise Load();
}
