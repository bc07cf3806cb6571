namespace Galvor.Scenarios.ExitMenu;

/// <summary>The in-scenario exit button of a scene, as the scenario runner drives it.</summary>
public interface IExitMenu
{
    /// <summary>Raised when leaving the scene has been confirmed.</summary>
    event Action Exit;

    /// <summary>Shows or hides the exit button.</summary>
    void SetVisible(bool value);

    /// <summary>The scenario to pause while the exit popup is open.</summary>
    void SetScenarioPause(IScenarioPause scenarioPause);

    void ClearScenarioPause();
}
