using Galvor.Core.Asyncs;

namespace Galvor.Scenarios;

/// <summary>The step played after a round.</summary>
public interface IFinishRoundScenario
{
    Promise Finish();
}
