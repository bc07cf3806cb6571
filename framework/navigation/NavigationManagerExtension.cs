/*
 * Builds compound navigation out of the manager's own pops and pushes and keeps no state. The
 * navigate and replace methods pop first and then return the push's promise, so a push that fails
 * does not bring the popped screens back. The popup methods end in ShowPopup, which pushes a
 * screen with its payload, waits until it is destroyed and reads the answer off it.
 */
using Galvor.Core.Asyncs;
using Galvor.Navigation.InfoScreen;

namespace Galvor.Navigation;

/// <summary>Navigation shortcuts and the awaited message popups on any navigation manager.</summary>
public static class NavigationManagerExtension
{
    /// <summary>Pops to the root, then pushes the screen.</summary>
    public static Promise<TScreen> NavigateToAsync<TScreen>(this INavigationManager manager, bool animated)
        where TScreen : ScreenWithoutPayload
    {
        ArgumentNullException.ThrowIfNull(manager);
        // With NavigationManager, a stack of Home, Shop, Item keeps Home if the root may not be
        // closed; if it may, the stack is emptied and the new screen becomes the root.
        manager.PopToRootScreen();
        return manager.PushScreenAsync<TScreen>(animated);
    }

    public static Promise<TScreen> NavigateToAsync<TScreen, TPayload>(this INavigationManager manager, TPayload payload, bool animated)
        where TScreen : ScreenWithPayload<TPayload>
        where TPayload : Payload
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.PopToRootScreen();
        return manager.PushScreenAsync<TScreen, TPayload>(payload, animated);
    }

    /// <summary>Pops the topmost <typeparamref name="TScreen"/>, then pushes <typeparamref name="TScreen2"/>.</summary>
    public static Promise<TScreen2> ReplaceAsync<TScreen, TScreen2>(this INavigationManager manager, bool animated)
        where TScreen : ScreenWithoutPayload
        where TScreen2 : ScreenWithoutPayload
    {
        ArgumentNullException.ThrowIfNull(manager);
        // Screens above the topmost TScreen go with it: replacing Shop in Home, Shop, Item leaves
        // Home and the new screen. If no TScreen is open nothing is popped, and the push just adds
        // a screen.
        manager.PopScreen<TScreen>(animated);
        return manager.PushScreenAsync<TScreen2>(animated);
    }

    public static Promise<TScreen2> ReplaceAsync<TScreen, TScreen2, TPayload>(this INavigationManager manager, TPayload intent, bool animated)
        where TScreen : ScreenWithoutPayload
        where TScreen2 : ScreenWithPayload<TPayload>
        where TPayload : Payload
    {
        ArgumentNullException.ThrowIfNull(manager);
        // The pop must come before the push: the new screen would otherwise lie above TScreen and
        // be popped along with it.
        manager.PopScreen<TScreen>(animated);
        return manager.PushScreenAsync<TScreen2, TPayload>(intent, animated);
    }

    /// <summary>Pushes the screen animated; disposing the answer closes it animated.</summary>
    public static async Promise<IDisposable> ShowDisposableScreen<TScreen>(this INavigationManager navigation)
        where TScreen : ScreenWithoutPayload
    {
        ArgumentNullException.ThrowIfNull(navigation);
        // The push completes once the screen is on the stack, so the caller can hold the handle
        // while the show animation still runs.
        var screen = await navigation.PushScreenAsync<TScreen>(true);
        return new CloseScreenDisposable(screen);
    }

    public static Promise<InfoScreenResult> ShowTextMessage<TScreen>(this INavigationManager navigation, string message, string buttonText)
        where TScreen : SingleButtonInfoScreen =>
        ShowPopup<TScreen, SingleButtonInfoPayload>(navigation, new SingleButtonInfoPayload { Text = message, ButtonText = buttonText }, s => s.Result);

    /// <summary>The first button answers No, the second Yes.</summary>
    public static Promise<InfoScreenResult> ShowNoYesInfoPopup<TScreen>(this INavigationManager navigation, string text, string noButtonText, string yesButtonText)
        where TScreen : TwoButtonInfoScreen =>
        ShowTwoButtonInfoPopup<TScreen>(navigation, new TwoButtonInfoPayload { Text = text, NoButtonText = noButtonText, YesButtonText = yesButtonText });

    /// <summary>The first button answers Yes, the second No.</summary>
    public static Promise<InfoScreenResult> ShowYesNoInfoPopup<TScreen>(this INavigationManager navigation, string text, string noButtonText, string yesButtonText)
        where TScreen : TwoButtonInfoScreen =>
        ShowTwoButtonInfoPopup<TScreen>(navigation, new TwoButtonInfoPayload { Text = text, NoButtonText = noButtonText, YesButtonText = yesButtonText, FirstButtonClose = false });

    /// <summary>
    /// The caller's payload decides through FirstButtonClose which button means No; left at its
    /// default of true, the first one does.
    /// </summary>
    public static Promise<InfoScreenResult> ShowTwoButtonInfoPopup<TScreen>(this INavigationManager navigation, TwoButtonInfoPayload payload)
        where TScreen : TwoButtonInfoScreen =>
        ShowPopup<TScreen, TwoButtonInfoPayload>(navigation, payload, s => s.Result);

    /// <summary>Completes with the popup's answer once it has been hidden and destroyed, not at the press.</summary>
    private static async Promise<InfoScreenResult> ShowPopup<TScreen, TPayload>(INavigationManager navigation, TPayload payload, Func<TScreen, InfoScreenResult> result)
        where TScreen : ScreenWithPayload<TPayload>
        where TPayload : Payload
    {
        ArgumentNullException.ThrowIfNull(navigation);
        var screen = await navigation.PushScreenAsync<TScreen, TPayload>(payload, true);
        // If the screen is already closed when this wait starts, it completes at once, so an early
        // close does not leave the caller hanging.
        await screen.WaitForClose();
        // The answer outlives the destroyed object because the click handlers store it in a
        // property before they call Close; a popup closed without a click still holds None.
        return result(screen);
    }
}
