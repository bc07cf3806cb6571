/*
 * Lets scenario tests check the order in which an exit menu is used: calls go into one list, while
 * Pause and Visible hold the latest state.
 */
using Galvor.Scenarios;
using Galvor.Scenarios.ExitMenu;

namespace Galvor.Framework.Tests.Scenarios;

/// <summary>An exit menu that writes every call to a list and confirms on demand.</summary>
public sealed class RecordingExitMenu : IExitMenu
{
    private Action? _exit;

    /// <summary>
    /// Written out by hand so that subscribing and unsubscribing appear in Calls, in order with the
    /// other calls.
    /// </summary>
    public event Action Exit
    {
        add
        {
            Calls.Add("subscribe");
            _exit += value;
        }

        remove
        {
            Calls.Add("unsubscribe");
            _exit -= value;
        }
    }

    public List<string> Calls { get; } = [];

    public IScenarioPause? Pause { get; private set; }

    public bool Visible { get; private set; }

    public void SetVisible(bool value)
    {
        Visible = value;
        Calls.Add($"visible {value}");
    }

    public void SetScenarioPause(IScenarioPause scenarioPause)
    {
        Pause = scenarioPause;
        Calls.Add("pause set");
    }

    public void ClearScenarioPause()
    {
        Pause = null;
        Calls.Add("pause cleared");
    }

    /// <summary>
    /// Does nothing while no handler is subscribed.
    /// </summary>
    public void Confirm() => _exit?.Invoke();
}
