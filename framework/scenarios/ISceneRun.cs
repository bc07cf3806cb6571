namespace Galvor.Scenarios;

/// <summary>The last synchronous step of a scene component, right before the scenario runs.</summary>
public interface ISceneRun
{
    void Run();
}
