using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Navigation;

/// <summary>
/// Owns a scene's stack of screens. A push blocks input while the template loads and the screen is
/// made, initialises it, puts it on the stack and plays its show in the background; a pop takes the
/// top off, plays its hide in the background and then destroys it. Pushes and pops are not
/// serialised: a pop during a push's load takes whatever is then the top.
/// </summary>
/// <remarks>
/// A push that fails (no template, a hook's error) gives the screen that was on top its
/// <see cref="ScreenWithoutPayload.OnResume"/> back, if it is still the top, so the page that lost
/// its focus for the push does not stay without it.
/// </remarks>
public class NavigationManager : INavigationManager
{
    private readonly IScreenProvider _screenProvider;
    private readonly IScreenCreator _screenCreator;
    private readonly bool _canCloseLastScreen;
    private readonly IScreenUnloader? _screenUnloader;
    private readonly IBlockerCreator _blockerCreator;
    private readonly SceneObject _promiseInvoker;

    public NavigationManager(SceneObject promiseInvoker, IScreenProvider screenProvider, IScreenCreator screenCreator, IBlockerCreator blockerCreator, bool canCloseLastScreen)
    {
        ArgumentNullException.ThrowIfNull(promiseInvoker);
        ArgumentNullException.ThrowIfNull(screenProvider);
        ArgumentNullException.ThrowIfNull(screenCreator);
        ArgumentNullException.ThrowIfNull(blockerCreator);
        _promiseInvoker = promiseInvoker;
        _screenProvider = screenProvider;
        _screenCreator = screenCreator;
        _blockerCreator = blockerCreator;
        _canCloseLastScreen = canCloseLastScreen;
        _screenUnloader = screenProvider as IScreenUnloader;
    }

    public Stack<ScreenWithoutPayload> ScreenStack { get; set; } = new();

    private bool CanCloseScreen => ScreenStack.Count > 1 || (ScreenStack.Count > 0 && _canCloseLastScreen);

    public Promise<TScreen> PushScreenAsync<TScreen>(bool animated)
        where TScreen : ScreenWithoutPayload => Push<TScreen>(null, animated);

    public Promise<TScreen> PushScreenAsync<TScreen, TPayload>(TPayload intent, bool animated)
        where TScreen : ScreenWithPayload<TPayload>
        where TPayload : Payload => Push<TScreen>(screen => ((ScreenWithPayload<TPayload>)screen).SetPayload(intent), animated);

    public void PopScreen(bool animated)
    {
        if (!CanCloseScreen)
        {
            return;
        }

        var screen = ScreenStack.Pop();
        screen.StartExit();
        Action? release = null;
        release = () =>
        {
            screen.OnClosed -= release;
            _screenUnloader?.UnloadScreen(screen);
        };
        screen.OnClosed += release;
        _promiseInvoker.Promise(HideRun, screen, animated, PromiseMode.Multiple);
        OnScreenHide(screen);
        if (ScreenStack.Count > 0)
        {
            ScreenStack.Peek().OnResume();
        }
    }

    public void PopScreen(ScreenWithoutPayload screen, bool animated)
    {
        if (!IsScreenOpened(screen) || !CanCloseScreen)
        {
            return;
        }

        while (CanCloseScreen && ScreenStack.Peek() != screen)
        {
            PopScreen(animated);
        }

        if (CanCloseScreen && ScreenStack.Peek() == screen)
        {
            PopScreen(animated);
        }
    }

    public void PopScreen<TScreen>(bool animated)
        where TScreen : ScreenWithoutPayload
    {
        if (!IsScreenOpened<TScreen>() || !CanCloseScreen)
        {
            return;
        }

        while (CanCloseScreen && ScreenStack.Peek() is not TScreen)
        {
            PopScreen(animated);
        }

        if (CanCloseScreen)
        {
            PopScreen(animated);
        }
        else
        {
            Log.Error("Trying to close root screen without allowing it");
        }
    }

    public void PopToRootScreen()
    {
        while (CanCloseScreen)
        {
            PopScreen(false);
        }

        if (ScreenStack.Count > 0)
        {
            ScreenStack.Peek().OnResume();
        }
    }

    public bool IsScreenOpened(ScreenWithoutPayload screen) => ScreenStack.Contains(screen);

    public bool IsScreenOpened<TScreen>()
        where TScreen : ScreenWithoutPayload => ScreenStack.Any(s => s is TScreen);

    public bool IsScreenProviderLoadingScreen<TScreen>()
        where TScreen : ScreenWithoutPayload => _screenProvider.IsScreenLoading<TScreen>();

    /// <summary>Called with every screen just made, before its <c>OnInit</c>.</summary>
    protected virtual void OnScreenCreated<TScreen>(TScreen instance)
        where TScreen : ScreenWithoutPayload
    {
    }

    /// <summary>Called with every screen just popped, while its hide runs.</summary>
    protected virtual void OnScreenHide<TScreen>(TScreen instance)
        where TScreen : ScreenWithoutPayload
    {
    }

    private async Promise<TScreen> Push<TScreen>(Action<ScreenWithoutPayload>? setPayload, bool animated)
        where TScreen : ScreenWithoutPayload
    {
        var previousTop = ScreenStack.Count > 0 ? ScreenStack.Peek() : null;
        previousTop?.OnFocusLost();
        var pushed = false;
        var blocker = _blockerCreator.CreateBlocker();
        try
        {
            var template = await _screenProvider.GetScreen<TScreen>()
                ?? throw new InvalidOperationException($"No template of the screen {typeof(TScreen).FullName} could be had.");
            var instance = _screenCreator.CreateScreen(template);
            OnScreenCreated(instance);
            instance.Init();
            ScreenStack.Push(instance);
            pushed = true;
            setPayload?.Invoke(instance);
            _promiseInvoker.Promise(ShowRun, (ScreenWithoutPayload)instance, animated, PromiseMode.Multiple);
            return instance;
        }
        catch
        {
            if (!pushed && previousTop is not null && ScreenStack.Count > 0 && ScreenStack.Peek() == previousTop)
            {
                previousTop.OnResume();
            }

            throw;
        }
        finally
        {
            blocker.Dispose();
        }
    }

    private static async Promise ShowRun(ScreenWithoutPayload screen, bool animated)
    {
        await screen.Show(animated);
        screen.OnEntered();
    }

    private static async Promise HideRun(ScreenWithoutPayload screen, bool animated)
    {
        await screen.Hide(animated);
        screen.DestroyScreen();
    }
}
