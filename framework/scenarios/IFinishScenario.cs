using Galvor.Core.Asyncs;

namespace Galvor.Scenarios;

/// <summary>The step played after a scenario (the end-of-game shell of the game).</summary>
public interface IFinishScenario
{
    Promise Finish();
}
