using Tumbli.Engine.Core;

namespace EduTumbli.GameCore.ExitGame;

/// <summary>
/// The whole-run listener of the application's quit: every registered callback is called once, in
/// the order of registration; a callback registered twice is called twice.
/// </summary>
public sealed class ApplicationQuitListenService : Behaviour, IApplicationQuitListener, IApplicationQuit
{
    private readonly List<Action> _actions = [];

    public void AddOnQuitAction(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _actions.Add(action);
    }

    /// <summary>Removes the first callback of the same target and method.</summary>
    public void RemoveOnQuitAction(Action action) => _actions.Remove(action);

    public void OnApplicationQuit()
    {
        foreach (var action in _actions.ToArray())
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
