/*
 * Measures the frame rate, shows it on a button and runs the debug panel behind that button. The
 * button appears once the feature is on and a creator is registered, in either order. A tap starts
 * a sequence that sets a time scale to zero, hides the counter, fills and shows the panel, and
 * waits for its close promise before undoing this. The button must be assigned before creation,
 * where its click is subscribed, and the panel and time service before the first tap.
 */
using System.Globalization;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Galvor.Scenarios.TimeControl;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Text;

namespace EduTumbli.GameCore.DebugMenu;

/// <summary>
/// The developer menu of the whole run. Its button is a frames-per-second counter, shown only while
/// the feature is on and the running scene has registered its entries; a tap holds game time and
/// opens the panel with those entries until the panel is closed.
/// </summary>
public sealed class DebugMenuController : Behaviour, IDebugMenuController, IUpdate
{
    public const float FpsMeasurePeriod = 0.5f;

    private TextRenderer? _fpsText;
    private LayoutRectPointerEvents? _fpsButton;
    private Control? _fpsButtonControl;
    private IDebugMenuLayout? _debugMenuLayout;
    private TimeScaleService? _timeScaleService;
    private int _fpsAccumulator;
    /// <summary>
    /// The startup-based time, in seconds, at which the current counting window ends.
    /// </summary>
    private float _fpsNextPeriod;
    private int _currentFps;
    private bool _debugMenuFeatureOpened;
    private IDebugMenuCreator? _debugMenuCreator;
    private LayoutPointerEvent? _onClick;

    public TextRenderer? FpsText { get => _fpsText; set => _fpsText = value; }

    public LayoutRectPointerEvents? FpsButton { get => _fpsButton; set => _fpsButton = value; }

    public Control? FpsButtonControl { get => _fpsButtonControl; set => _fpsButtonControl = value; }

    public IDebugMenuLayout? DebugMenuLayout { get => _debugMenuLayout; set => _debugMenuLayout = value; }

    public int CurrentFps => _currentFps;

    public bool IsFeatureOn => _debugMenuFeatureOpened;

    public bool IsButtonShown => _fpsButtonControl is { Visible: true };

    public IDebugMenuCreator? Creator => _debugMenuCreator;

    [Inject]
    public void Construct(TimeScaleService timeScaleService) => _timeScaleService = timeScaleService;

    public void SetFeatureState(bool value)
    {
        // Stored before SetState, because EnableButton reads it.
        _debugMenuFeatureOpened = value;
        SetState(value);
    }

    public void SetState(bool value)
    {
        if (value)
        {
            EnableButton();
        }
        else
        {
            DisableButton();
        }
    }

    public void SetDebugMenuCreator(IDebugMenuCreator creator)
    {
        _debugMenuCreator = creator;
        EnableButton();
    }

    /// <summary>
    /// Hides the button but does not close a panel that is already open.
    /// </summary>
    public void ClearDebugMenuCreator()
    {
        _debugMenuCreator = null;
        DisableButton();
    }

    /// <summary>
    /// Does nothing when either condition fails; it does not hide a counter already shown.
    /// </summary>
    public void EnableButton()
    {
        if (_debugMenuFeatureOpened && _debugMenuCreator is not null)
        {
            ShowCounter(true);
        }
    }

    public void DisableButton() => ShowCounter(false);

    public void BeforeOpenMenu() => ShowCounter(false);

    /// <summary>Fills the panel with the creator's entries, opens it, and ends when it is closed.</summary>
    public Promise OpenMenu()
    {
        var layout = Layout();
        if (_debugMenuCreator is { } creator)
        {
            // The creator is asked again at each opening; without one the panel opens with nothing
            // added.
            layout.AddElements(creator.CreateMenuElements());
        }

        layout.Refresh();
        layout.SetState(true);
        return layout.ClosePromise;
    }

    public void AfterMenuClosed()
    {
        // The creator may have been cleared while the panel was open; the counter then stays
        // hidden.
        if (_debugMenuCreator is not null)
        {
            EnableButton();
        }

        Layout().SetState(false);
    }

    public void OnUpdate()
    {
        _fpsAccumulator++;
        if (Host.Time.RealtimeSinceStartup <= _fpsNextPeriod)
        {
            return;
        }

        // Doubled because a window lasts half a second: 30 frames counted give 60. A different
        // FpsMeasurePeriod needs a different factor.
        _currentFps = _fpsAccumulator * 2;
        _fpsAccumulator = 0;
        // Advances from the old deadline, so lateness does not add up: 10.5 noticed at 10.52 leads
        // to 11.0, not 11.02.
        _fpsNextPeriod += FpsMeasurePeriod;
        if (_fpsText is not null)
        {
            _fpsText.Text = _currentFps.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnCreated()
    {
        if (_fpsButton is not null)
        {
            // Kept in a field so that OnDestroyed removes the same delegate.
            _onClick = _ => SceneObject.Promise(OpenMenuSequence);
            _fpsButton.Click += _onClick;
        }
    }

    protected override void OnStart()
    {
        // From a deadline of 0 on a host already up for 60 seconds, about 120 updates would each
        // end a window of their own.
        _fpsNextPeriod = (float)Host.Time.RealtimeSinceStartup + FpsMeasurePeriod;
        if (_debugMenuCreator is null)
        {
            ShowCounter(false);
        }
    }

    protected override void OnDestroyed()
    {
        if (_fpsButton is not null && _onClick is not null)
        {
            _fpsButton.Click -= _onClick;
        }
    }

    private async Promise OpenMenuSequence()
    {
        var timeScale = (_timeScaleService ?? throw new InvalidOperationException($"The debug menu on '{Name}' was not injected.")).CreateTimeScale();
        try
        {
            timeScale.SetScale(0f, 0f);
            BeforeOpenMenu();
            await OpenMenu();
            AfterMenuClosed();
            timeScale.SetScale(1f, 0f);
        }
        finally
        {
            // Runs also when a step throws, such as opening without a panel.
            timeScale.Dispose();
        }
    }

    private void ShowCounter(bool value)
    {
        if (_fpsButtonControl is { } control)
        {
            (control.Visible, control.Interactive, control.Blend) = (value, value, value ? 1f : 0f);
        }
    }

    private IDebugMenuLayout Layout() => _debugMenuLayout
        ?? throw new InvalidOperationException($"The debug menu on '{Name}' has no panel; the builder must set it.");
}
