namespace Galvor.Scenarios.ExitMenu;

/// <summary>The exit menus of the app by their key ("MiniGameExitMenu", "InstantExitMenu").</summary>
public interface IExitMenuProvider
{
    /// <summary>The menu under the key; none (logged) when there is none.</summary>
    IExitMenu? GetExitMenu(string type);
}
