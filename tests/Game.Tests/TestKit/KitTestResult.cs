/*
 * Carries a scenario's outcome in values that can be set only during initialisation.
 */
using Galvor.Scenarios;

namespace Tumbli.Game.Tests.TestKit;

public sealed class KitTestResult : BaseScenarioResult
{
    public bool Completed { get; init; }

    public int Taps { get; init; }

    public int Drops { get; init; }
}
