namespace Galvor.Scenarios;

/// <summary>
/// The base of every scenario result. Result types keep a public parameterless constructor, because
/// the scenario runner makes an empty one when the scenario gives none.
/// </summary>
public class BaseScenarioResult
{
    public ScenarioFinishResult Result { get; set; }
}
