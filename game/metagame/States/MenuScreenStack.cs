using EduTumbli.MetaGame.MainMenu;
using Galvor.Navigation;
using Tumbli.Engine.Core;

namespace EduTumbli.MetaGame.States;

/// <summary>The lookups the navigation proxies make on the menu's screen stack, searched from the top down.</summary>
internal static class MenuScreenStack
{
    /// <summary>The topmost screen of that kind; none when the stack holds none.</summary>
    public static T? Topmost<T>(INavigationManager navigation)
        where T : ScreenWithoutPayload => navigation.ScreenStack.OfType<T>().FirstOrDefault();

    /// <summary>
    /// Whether a screen that is being destroyed should still write the menu memory. Of the screens
    /// torn down with the menu only the topmost does: the engine tears a scene down children last
    /// to first, so otherwise the screen at the bottom of the chain would write last and the chain
    /// the child left from could not be rebuilt. A popped screen does, unless the main screen is
    /// on top again: a popped screen is destroyed after its hide, when the main screen has already
    /// emptied the memory on its return.
    /// </summary>
    public static bool RemembersOnDestroy(ScreenWithoutPayload screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        if (screen.NavigationManager?.ScreenStack is not { Count: > 0 } stack)
        {
            return true;
        }

        return stack.Contains(screen) ? stack.Peek() == screen : stack.Peek() is not MainMenuScreen;
    }

    /// <summary>The main screen every chain is opened from; none, with one log line, when it is not on the stack.</summary>
    public static MainMenuScreen? MainScreen(INavigationManager navigation)
    {
        var main = Topmost<MainMenuScreen>(navigation);
        if (main is null)
        {
            Log.Error("No main screen in stack");
        }

        return main;
    }
}
