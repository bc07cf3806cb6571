using Tumbli.Engine.Core;

namespace EduTumbli.GameCore.ExitGame;

/// <summary>
/// The whole-run list of quit callbacks, on an object of its own that survives scene loads so the
/// engine tells it of the quit whatever scene is up.
/// </summary>
public sealed class ApplicationQuitListenService : Behaviour, IApplicationQuitListener, IApplicationQuit
{
    private readonly List<Action> _actions = [];

    public void AddOnQuitAction(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _actions.Add(action);
    }

    public void RemoveOnQuitAction(Action action) => _actions.Remove(action);

    public void OnApplicationQuit()
    {
        foreach (var action in _actions.ToArray())
        {
            action();
        }
    }
}
