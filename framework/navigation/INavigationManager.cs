using Galvor.Core.Asyncs;

namespace Galvor.Navigation;

/// <summary>The stack of screens of a scene; the top is the visible page.</summary>
public interface INavigationManager
{
    /// <summary>Enumerated from the top screen down to the root.</summary>
    Stack<ScreenWithoutPayload> ScreenStack { get; set; }

    /// <summary>Completes with the screen once it is on the stack, before its show animation ends.</summary>
    Promise<TScreen> PushScreenAsync<TScreen>(bool animated)
        where TScreen : ScreenWithoutPayload;

    /// <summary>As the plain push; the payload is set after the screen's OnInit and before its OnEntering.</summary>
    Promise<TScreen> PushScreenAsync<TScreen, TPayload>(TPayload intent, bool animated)
        where TScreen : ScreenWithPayload<TPayload>
        where TPayload : Payload;

    /// <summary>Pops every screen above the given one, then the screen itself while popping is allowed.</summary>
    void PopScreen(ScreenWithoutPayload screen, bool animated);

    /// <summary>Pops down to the topmost <typeparamref name="TScreen"/> and pops it while popping is allowed.</summary>
    void PopScreen<TScreen>(bool animated)
        where TScreen : ScreenWithoutPayload;

    void PopScreen(bool animated);

    /// <summary>Pops without animation while popping is allowed, then resumes the top once more.</summary>
    void PopToRootScreen();

    bool IsScreenOpened(ScreenWithoutPayload screen);

    bool IsScreenOpened<TScreen>()
        where TScreen : ScreenWithoutPayload;

    bool IsScreenProviderLoadingScreen<TScreen>()
        where TScreen : ScreenWithoutPayload;
}
