using Galvor.Core.Asyncs;

namespace Galvor.Scenarios;

/// <summary>The developer's choice dialog of scenes started on their own.</summary>
public interface IStringsDialog
{
    /// <summary>Shows the names with the first one selected and completes with the index chosen (−1 when none).</summary>
    Promise<int> RunDialog(string title, IReadOnlyList<string> names);

    void OnScenarioStart();

    void OnScenarioFinish();
}
