using Galvor.Auth;
using Galvor.Core.Asyncs;
using Galvor.Scenarios.ExitMenu;
using Galvor.Scenarios.TimeControl;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Scenarios.Base;

/// <summary>
/// The exit menu of a running scenario. A press freezes game time with a factor of its own, pauses
/// the scenario and asks through the popup; a confirmation raises <see cref="Exit"/> and keeps time
/// frozen until the next scene switch has covered the screen, any other answer resumes at once.
/// </summary>
/// <remarks>
/// A press while the popup is still open is ignored: two popups over one another would pause the
/// scenario twice and resume it once. Every factor a press takes is set back to 1 and given back to
/// the time-scale service when its wait ends, when the popup fails, or when the menu is disposed,
/// so no press can leave the game frozen or pile up factors for the rest of the run. The device's
/// back key (a <see cref="BackButtonListener"/> on the menu's object) is the exit button while it
/// is shown, and answers "no" while the popup asks.
/// </remarks>
public abstract class BaseExitMenu : Behaviour, IExitMenu, IInitializable, IDisposable
{
    private readonly List<ITimeScale> _exitTimeScales = [];
    private BaseExitButton? _exitButton;
    private BaseExitMenuView? _exitMenuView;
    private TimeScaleService? _timescaleService;
    private IScenesSwitcher? _scenesSwitcher;
    private IScenarioPause? _scenarioPause;
    private ITimeScale? _popupTimeScale;
    private BackButtonListener? _backKey;
    private bool _visible;
    private bool _subscribed;

    public event Action? Exit;

    /// <summary>The key under which the provider hands this menu out.</summary>
    public abstract string Type { get; }

    public BaseExitButton? ExitButton
    {
        get => _exitButton;
        set => _exitButton = value;
    }

    public BaseExitMenuView? ExitMenuView
    {
        get => _exitMenuView;
        set => _exitMenuView = value;
    }

    /// <summary>True from a press until the popup has answered.</summary>
    public bool IsPopupOpen => _popupTimeScale is not null;

    /// <summary>The scenario that a press pauses, if one is registered.</summary>
    public IScenarioPause? ScenarioPause => _scenarioPause;

    [Inject]
    public void Construct(TimeScaleService timescaleService, IScenesSwitcher scenesSwitcher)
    {
        _timescaleService = timescaleService;
        _scenesSwitcher = scenesSwitcher;
    }

    /// <summary>Listens to the button; called by the provider when the container starts.</summary>
    public void Initialize()
    {
        if (_exitButton is not null && !_subscribed)
        {
            _exitButton.ExitMenuButtonClicked += OnExitMenuButtonClicked;
            _backKey = GetComponent<BackButtonListener>();
            if (_backKey is not null)
            {
                _backKey.BackPressed += OnBackKey;
                _backKey.Enabled = _visible;
            }

            _subscribed = true;
        }
    }

    /// <summary>Stops listening, forgets the pause target and gives back every factor still held.</summary>
    public void Dispose()
    {
        if (_subscribed && _exitButton is not null)
        {
            _exitButton.ExitMenuButtonClicked -= OnExitMenuButtonClicked;
        }

        if (_backKey is not null)
        {
            _backKey.BackPressed -= OnBackKey;
            _backKey = null;
        }

        _subscribed = false;
        _scenarioPause = null;
        if (_popupTimeScale is { } popup)
        {
            _popupTimeScale = null;
            Release(popup);
        }

        ReleaseExitTimeScales();
    }

    /// <summary>Shows or hides the button; the back key is heard only while it shows, so a hidden menu takes no press from one in front.</summary>
    public void SetVisible(bool value)
    {
        _visible = value;
        if (_backKey is not null)
        {
            _backKey.Enabled = value;
        }

        if (_exitButton is not null)
        {
            _exitButton.SetVisibility(value);
        }

        OnSetVisible(value);
    }

    public void SetScenarioPause(IScenarioPause scenarioPause) => _scenarioPause = scenarioPause;

    public void ClearScenarioPause() => _scenarioPause = null;

    protected abstract void OnSetVisible(bool value);

    protected abstract void OnExitButtonClick();

    protected abstract void OnExitPopupShowed(ExitMenuViewResult result);

    private void OnBackKey()
    {
        if (IsPopupOpen)
        {
            _exitMenuView?.Dismiss();
        }
        else if (_visible)
        {
            OnExitMenuButtonClicked();
        }
    }

    private void OnExitMenuButtonClicked()
    {
        if (IsPopupOpen || IsDestroying)
        {
            return;
        }

        SceneObject.Promise(ExitClickRoutine, PromiseMode.Single);
    }

    private async Promise ExitClickRoutine()
    {
        var timeScale = Services().timescale.CreateTimeScale();
        timeScale.SetScale(0f, 0f);
        _popupTimeScale = timeScale;
        _scenarioPause?.Pause();
        ExitMenuViewResult result;
        try
        {
            OnExitButtonClick();
            result = _exitMenuView is null ? ExitMenuViewResult.None : await _exitMenuView.ShowExitMenuPopup();
        }
        catch (Exception e)
        {
            // A popup that fails answers nothing: the scenario goes on rather than stay frozen.
            Log.Exception(e);
            result = ExitMenuViewResult.None;
        }

        if (!ReferenceEquals(_popupTimeScale, timeScale))
        {
            // Disposed while the popup was open: the factor went back already.
            return;
        }

        _popupTimeScale = null;
        if (result == ExitMenuViewResult.Confirmed)
        {
            // The wait starts before the hook runs, so a failing hook cannot keep the game frozen.
            _exitTimeScales.Add(timeScale);
            SceneObject.Promise(ResumeTimescaleAfterDelay, PromiseMode.Single);
            OnExitPopupShowed(result);
            Exit?.Invoke();
            return;
        }

        OnExitPopupShowed(result);
        _scenarioPause?.Resume();
        Release(timeScale);
    }

    /// <summary>Holds every confirmed exit's freeze until the next switch covers the screen; a restart takes over the earlier ones.</summary>
    private async Promise ResumeTimescaleAfterDelay()
    {
        await Services().switcher.WaitNextTransitionScenarioRun();
        ReleaseExitTimeScales();
    }

    private void ReleaseExitTimeScales()
    {
        var held = _exitTimeScales.ToArray();
        _exitTimeScales.Clear();
        foreach (var timeScale in held)
        {
            Release(timeScale);
        }
    }

    private static void Release(ITimeScale timeScale)
    {
        timeScale.SetScale(1f, 0f);
        timeScale.Dispose();
    }

    private (TimeScaleService timescale, IScenesSwitcher switcher) Services() =>
        _timescaleService is not null && _scenesSwitcher is not null
            ? (_timescaleService, _scenesSwitcher)
            : throw new InvalidOperationException($"The exit menu '{Name}' was not injected with the time-scale service and the scenes switcher.");
}
