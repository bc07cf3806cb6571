namespace EduTumbli.GameCore.DebugMenu;

/// <summary>A running mini-game that the debug menu can win: the round, or the whole game.</summary>
public interface IDebugPassScenario
{
    void PassScenario();

    void PassGame();
}
