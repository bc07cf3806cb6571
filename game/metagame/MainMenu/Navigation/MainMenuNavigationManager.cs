/*
 * Links the corner button to the screen stack and the stack back to what the menu shows. A push or
 * pop reaches OnScreenCreated or OnScreenHide, which queue a delayed update; that update works out
 * visibility from the whole stack and then tells the decorator which screen came or went and which
 * is now on top. Back pops a screen, while settings passes the parental check and then pushes one,
 * so both lead into the same update. The three working collections are refilled on each update and
 * carry nothing over.
 */
using Galvor.Bootstrap;
using Galvor.Bootstrap.CrossPromo;
using Galvor.Bootstrap.Dialogs;
using Galvor.Bootstrap.Dialogs.Parental;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using EduTumbli.MetaGame.Settings;
using Galvor.Navigation;
using Tumbli.Engine.Core;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>
/// The menu's screen stack. Two frames after every push or pop it hides the screens below the
/// topmost full-screen one, sets the corner button and moves the curtains. The pending update runs
/// on the layout root's object and each push or pop cancels it, so only the latest one runs; a
/// popup on the stack leaves everything as it is.
/// </summary>
public sealed class MainMenuNavigationManager : NavigationManager, INavigationManagerAnimation
{
    private readonly LayoutSystem _layoutSystem;
    private readonly ControlsSystem _controlsSystem;
    /// <summary>
    /// Holds the stack from the top down, so a higher index means a screen further below. The
    /// search for the topmost full-screen one relies on that order.
    /// </summary>
    private readonly List<IMainMenuScreen> _workList = [];
    private readonly HashSet<IMainMenuScreen> _visibleList = [];
    private readonly HashSet<IMainMenuScreen> _invisibleList = [];
    private readonly MainMenuDecorator _decorator;
    private readonly IMainMenuNavigationBar _navigationBar;
    private readonly ICrossPromoService _crossPromoService;
    private readonly IAppServices _appServices;
    private readonly SceneObject _promiseInvoker;
    private bool _animated = true;

    public MainMenuNavigationManager(
        IScreenProvider screenProvider,
        IScreenCreator screenCreator,
        IBlockerCreator blockerCreator,
        IMainMenuNavigationBar navigationBar,
        MainMenuDecorator decorator,
        LayoutSystem layoutSystem,
        ControlsSystem controlsSystem,
        bool canCloseLastScreen,
        ICrossPromoService crossPromoService,
        IAppServices appServices,
        SceneObject promiseInvoker)
        : base(promiseInvoker, screenProvider, screenCreator, blockerCreator, canCloseLastScreen)
    {
        ArgumentNullException.ThrowIfNull(navigationBar);
        _navigationBar = navigationBar;
        _decorator = decorator;
        _layoutSystem = layoutSystem;
        _controlsSystem = controlsSystem;
        _crossPromoService = crossPromoService;
        _appServices = appServices;
        _promiseInvoker = promiseInvoker;
        _navigationBar.BackPressed += NavigationBarOnBackPressed;
        _navigationBar.SettingsPressed += NavigationBarOnSettingsPressed;
    }

    /// <summary>
    /// The flag is read when a push or pop happens and travels with the queued update, so changing
    /// it later does not affect an update already waiting.
    /// </summary>
    public void SetAnimated(bool value) => _animated = value;

    protected override void OnScreenCreated<TScreen>(TScreen instance)
    {
        if (instance is null)
        {
            return;
        }

        // Runs before the delayed update switches the button, so the bar still sees its earlier
        // state: on a push from the main screen it shows "settings" and no press animation plays.
        _navigationBar.Transition();
        // This cancels every promise on the layout root's object, not only the ones queued here.
        // Work that must survive a push or pop has to run on another object.
        _layoutSystem.SceneObject.CancelAllPromises();
        _layoutSystem.SceneObject.Promise(EnterScreenNextFrame, instance.GetType().Name, _animated, PromiseMode.Single);
    }

    protected override void OnScreenHide<TScreen>(TScreen instance)
    {
        if (instance is null)
        {
            return;
        }

        _layoutSystem.SceneObject.CancelAllPromises();
        // The screen's name is taken now, so the delayed step does not need the instance, which
        // may be gone two frames later.
        _layoutSystem.SceneObject.Promise(ExitScreenNextFrame, instance.GetType().Name, _animated, PromiseMode.Single);
    }

    private async Promise EnterScreenNextFrame(string enterScreen, bool animated)
    {
        await Timeline.SkipFrames(2);
        UpdateScreenStackVisibility(animated);
        // The current name is read after the wait, so it is the top of the stack at that moment
        // and can differ from the screen that was entered.
        _decorator.EnterScreen(enterScreen, GetCurrentScreenName(), animated);
    }

    private async Promise ExitScreenNextFrame(string exitScreen, bool animated)
    {
        await Timeline.SkipFrames(2);
        UpdateScreenStackVisibility(animated);
        _decorator.ExitScreen(exitScreen, GetCurrentScreenName(), animated);
    }

    private void UpdateScreenStackVisibility(bool animated)
    {
        _workList.Clear();
        _visibleList.Clear();
        _invisibleList.Clear();
        foreach (var screen in ScreenStack)
        {
            if (screen is not IMainMenuScreen menuScreen)
            {
                // Leaves before any screen or the corner button is touched. The caller carries on,
                // so the decorator is still told about the change.
                return;
            }

            _workList.Add(menuScreen);
            _visibleList.Add(menuScreen);
        }

        // For a stack of A, B, C, D from the top where only B is full-screen, the index is 1: C
        // and D are hidden, A and B shown. With no full-screen entry the index is -1 and all stay
        // visible.
        var fullScreen = _workList.FindIndex(screen => screen.IsFullScreen);
        if (fullScreen >= 0)
        {
            for (var i = fullScreen + 1; i < _workList.Count; i++)
            {
                _visibleList.Remove(_workList[i]);
                _invisibleList.Add(_workList[i]);
            }
        }

        // One screen, or none, shows "settings"; from two on it shows "back".
        _navigationBar.SetBackVisible(_workList.Count > 1);
        foreach (var screen in _invisibleList)
        {
            screen.SetVisible(false, animated);
        }

        foreach (var screen in _visibleList)
        {
            screen.SetVisible(true, animated);
        }
    }

    /// <summary>
    /// An empty stack gives the decorator an empty name, since Peek would throw there.
    /// </summary>
    private string GetCurrentScreenName() => ScreenStack.Count > 0 ? ScreenStack.Peek().GetType().Name : "";

    private void NavigationBarOnBackPressed() => PopScreen(true);

    /// <summary>Runs on the manager's own object: the pending visibility update of the settings push must not cancel it.</summary>
    private void NavigationBarOnSettingsPressed() => _promiseInvoker.Promise(OpenSettings, PromiseMode.Multiple);

    private async Promise OpenSettings()
    {
        ParentalUnLock? pass = null;
        try
        {
            // Remembers the value found rather than assuming true, so an icon that was already
            // hidden stays hidden afterwards.
            var iconVisible = _crossPromoService.IconVisible;
            _crossPromoService.IconVisible = false;
            pass = await _appServices.UnlockParental();
            // No pass and an unsuccessful one are treated alike: the icon gets its earlier value
            // back and no screen is pushed.
            if (pass is null || pass.Result != ParentalResult.Success)
            {
                _crossPromoService.IconVisible = iconVisible;
                return;
            }

            var settings = await PushScreenAsync<SettingsScreen>(true);
            // Waiting here keeps the icon hidden for as long as the settings are open, and keeps
            // the pass undisposed until then.
            await settings.WaitForClose();
            _crossPromoService.IconVisible = iconVisible;
        }
        catch (Exception exception)
        {
            // A failure in the check or the push ends here as a log entry and is not passed on to
            // the promise.
            Log.Error(exception.Message ?? "");
        }
        finally
        {
            pass?.Dispose();
        }
    }
}
