/*
 * Wraps pushing a popup or a loading screen in one awaitable call. The two popup calls push an
 * InfoPopup and finish only after WaitForClose; the loading call finishes once its screen is
 * pushed and leaves the closing to the disposable it returns.
 */
using EduTumbli.MetaGame.Args;
using EduTumbli.MetaGame.MainMenu;
using Galvor.Core.Asyncs;
using Galvor.Navigation;

namespace EduTumbli.MetaGame.Settings;

/// <summary>The menu's popup shortcuts: a question or message awaited to its answer, a one-button message, and a loading screen held by a disposable.</summary>
public static class InfoPopupExtension
{
    public const string OkText = "OK";

    public static async Promise<InfoPopupResult> ShowInfoPopup(this INavigationManager navigation, InfoPayload payload)
    {
        ArgumentNullException.ThrowIfNull(navigation);
        var popup = await navigation.PushScreenAsync<InfoPopup, InfoPayload>(payload, true);
        await popup.WaitForClose();
        // Read only after the close, because the button handlers set the result just before they
        // close the popup.
        return popup.Result;
    }

    public static async Promise ShowMessage(this INavigationManager navigation, string message)
    {
        ArgumentNullException.ThrowIfNull(navigation);
        var popup = await navigation.PushScreenAsync<InfoPopup, InfoPayload>(new InfoPayload { InfoText = message, OkText = OkText }, true);
        await popup.WaitForClose();
    }

    public static async Promise<IDisposable> ShowLoadingScreen(this INavigationManager navigation)
    {
        ArgumentNullException.ThrowIfNull(navigation);
        var screen = await navigation.PushScreenAsync<LoadingScreen>(true);
        return new CloseScreenDisposable(screen);
    }
}
