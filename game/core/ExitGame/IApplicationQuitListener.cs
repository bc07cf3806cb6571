namespace EduTumbli.GameCore.ExitGame;

/// <summary>Calls what was registered when the application quits.</summary>
public interface IApplicationQuitListener
{
    void AddOnQuitAction(Action action);

    void RemoveOnQuitAction(Action action);
}
