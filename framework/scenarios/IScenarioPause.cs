namespace Galvor.Scenarios;

/// <summary>A scenario that the exit menu may pause while its popup is open.</summary>
public interface IScenarioPause
{
    void Pause();

    void Resume();
}
