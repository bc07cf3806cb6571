namespace Galvor.Scenarios;

/// <summary>Marks every scenario, so that a scene's scenarios can be found without knowing their types.</summary>
public interface IScenario
{
}
