using Galvor.Scenarios.Base;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Scenarios.ExitMenu;

/// <summary>
/// Keeps the exit menus by their <see cref="BaseExitMenu.Type"/>; starts them with the container
/// and stops them when it is disposed. Of two menus with one key the first is kept and the second
/// logged, so one slip in a scene's list does not stop the whole start.
/// </summary>
public sealed class ExitMenuProvider : IExitMenuProvider, IInitializable, IDisposable
{
    private readonly Dictionary<string, BaseExitMenu> _exitMenus = new(StringComparer.Ordinal);

    public ExitMenuProvider(IEnumerable<BaseExitMenu> exitMenus)
    {
        ArgumentNullException.ThrowIfNull(exitMenus);
        foreach (var menu in exitMenus)
        {
            if (menu is null)
            {
                continue;
            }

            if (!_exitMenus.TryAdd(menu.Type, menu))
            {
                Log.Error($"Exit menu '{menu.Name}' has the type {menu.Type} of '{_exitMenus[menu.Type].Name}' already; it is left out.");
            }
        }
    }

    public IReadOnlyCollection<string> Types => _exitMenus.Keys;

    public IExitMenu? GetExitMenu(string type)
    {
        if (type is not null && _exitMenus.TryGetValue(type, out var menu))
        {
            return menu;
        }

        Log.Error("No exit menu with " + type + " type");
        return null;
    }

    public void Initialize()
    {
        foreach (var menu in _exitMenus.Values)
        {
            menu.Initialize();
        }
    }

    public void Dispose()
    {
        foreach (var menu in _exitMenus.Values)
        {
            menu.Dispose();
        }
    }
}
