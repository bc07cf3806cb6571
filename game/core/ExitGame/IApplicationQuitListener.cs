namespace EduTumbli.GameCore.ExitGame;

/// <summary>The app-wide callbacks run, in the order added, when the application quits.</summary>
public interface IApplicationQuitListener
{
    void AddOnQuitAction(Action action);

    /// <summary>Removes the first callback equal to <paramref name="action"/> (same target and method).</summary>
    void RemoveOnQuitAction(Action action);
}
