/*
 * Connects the page's controls to the stored settings and the game services.
 * SettingsScreenTemplate assigns the controls and Construct supplies the services; both must
 * happen before OnEntering, which copies the settings into the switches, subscribes the handlers
 * and schedules the first placing of the letter-sound marker. From then on the switch handlers
 * write to SettingsModel, and the button handlers start routines on the screen's object.
 * OnDestroying removes the handlers and lets the hints speak again.
 */
using EduTumbli.GameCore.Services;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.PlayerData;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Galvor.Navigation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.MetaGame.Settings;

/// <summary>
/// The parents' page of the main menu, opened only through the parental gate: the sound, music and
/// letter-sound switches, the language popup, the account and the feedback flow. The switches show
/// the stored settings without writing them; the model saves a real change only, and the mixer and
/// the audio map follow it. The idle voice hints keep quiet while the page is open.
/// </summary>
public class SettingsScreen : ScreenWithoutPayload
{
    public const int MarkerDelayFrames = 5;

    private LayoutToggle? _soundButton;
    private LayoutToggle? _musicButton;
    private LayoutRectPointerEvents? _languageButton;
    private LayoutRectPointerEvents? _authButton;
    private Control? _authButtonControl;
    private LayoutRectPointerEvents? _feedbackButton;
    private LayoutToggle? _soundsToggle;
    /// <summary>
    /// This is the transform that gets moved; the two after it are places whose positions are read.
    /// </summary>
    private Transform? _soundsToggleState;
    private Transform? _soundsToggleOff;
    private Transform? _soundsToggleOn;
    /// <summary>
    /// Null until Construct runs. The settings are read through the Settings property, which throws
    /// when they are missing, whereas the other two services are checked for null where they are
    /// used and their actions are then skipped.
    /// </summary>
    private SettingsModel? _settings;
    private IGameServices? _gameServices;
    private IHintSpeaker? _hintSpeaker;

    /// <summary>
    /// The control setters store the reference and nothing more. Handlers are attached in
    /// OnEntering and removed from whatever the fields hold in OnDestroying, so a control must be
    /// assigned before the page enters and not swapped afterwards.
    /// </summary>
    public LayoutToggle? SoundButton { get => _soundButton; set => _soundButton = value; }

    public LayoutToggle? MusicButton { get => _musicButton; set => _musicButton = value; }

    public LayoutRectPointerEvents? LanguageButton { get => _languageButton; set => _languageButton = value; }

    public LayoutRectPointerEvents? AuthButton { get => _authButton; set => _authButton = value; }

    public Control? AuthButtonControl { get => _authButtonControl; set => _authButtonControl = value; }

    public LayoutRectPointerEvents? FeedbackButton { get => _feedbackButton; set => _feedbackButton = value; }

    /// <summary>Letter sound: on voices a letter by its sound, off by the audio map's other clip (its name).</summary>
    public LayoutToggle? SoundsToggle { get => _soundsToggle; set => _soundsToggle = value; }

    /// <summary>The marker that stands beside the chosen letter-sound side.</summary>
    public Transform? SoundsToggleState { get => _soundsToggleState; set => _soundsToggleState = value; }

    public Transform? SoundsToggleOff { get => _soundsToggleOff; set => _soundsToggleOff = value; }

    public Transform? SoundsToggleOn { get => _soundsToggleOn; set => _soundsToggleOn = value; }

    [Inject]
    public void Construct(SettingsModel settings, IGameServices gameServices, IHintSpeaker hintSpeaker)
    {
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        _gameServices = gameServices ?? throw new ArgumentNullException(nameof(gameServices));
        _hintSpeaker = hintSpeaker ?? throw new ArgumentNullException(nameof(hintSpeaker));
    }

    public static bool IsAuthAvailable() => true;

    public void OnAppSoundToggleValueChanged(bool value) => Settings.SoundEffects = value;

    public void OnMusicToggleValueChanged(bool value) => Settings.MusicEffects = value;

    public void SoundsOrLetterToggleOnValueChanged(bool value)
    {
        // The setting is written first because PlaceSoundsToggleState reads it from the model, not
        // from the value passed here; in the other order the marker would go to the side just
        // left.
        Settings.LetterSound = value;
        PlaceSoundsToggleState();
    }

    /// <summary>
    /// These routines are started on the screen's own object, unlike RateUsPopup's review, which is
    /// kept off its popup so that closing does not cut it.
    /// </summary>
    public void OnLanguageButtonClick(LayoutPointerEventArgs args) => SceneObject.Promise(OpenLanguage, PromiseMode.Single);

    public void OnAuthButtonClick(LayoutPointerEventArgs args) => SceneObject.Promise(SignIn, PromiseMode.Single);

    public void OnFeedbackButtonClick(LayoutPointerEventArgs args) => SceneObject.Promise(SendFeedback, PromiseMode.Single);

    protected override void InitScreenAnimator()
    {
        ScreenAnimator = new BoolScreenAnimator();
        ScreenAnimator.Init(new ScreenAnimatorArgs(this));
    }

    protected override void OnEntering()
    {
        if (_authButtonControl is not null)
        {
            _authButtonControl.Visible = true;
        }

        if (_soundButton is not null)
        {
            // The stored value is set before the handler is attached, so showing it cannot come
            // back through the handler as a write. The music and letter-sound switches keep the
            // same order.
            _soundButton.SetValue(Settings.SoundEffects, true);
            _soundButton.ValueChanged += OnAppSoundToggleValueChanged;
        }

        if (_musicButton is not null)
        {
            _musicButton.SetValue(Settings.MusicEffects, true);
            _musicButton.ValueChanged += OnMusicToggleValueChanged;
        }

        _languageButton?.Click += OnLanguageButtonClick;
        _authButton?.Click += OnAuthButtonClick;
        _feedbackButton?.Click += OnFeedbackButtonClick;
        if (_soundsToggle is not null)
        {
            // Here the order matters twice: a handler attached earlier could also place the marker
            // before the layout has settled.
            _soundsToggle.SetValue(Settings.LetterSound, true);
            _soundsToggle.ValueChanged += SoundsOrLetterToggleOnValueChanged;
        }

        // Paired with PlayHint in OnDestroying; dropping either call would leave the hints in the
        // wrong state.
        _hintSpeaker?.StopHints();

        // The marker's two places are laid out only after the page's first layout passes.
        SceneObject.Promise(SetSoundsToggleStatePosition, PromiseMode.Single);
    }

    /// <summary>
    /// Undoes OnEntering. Removing a handler that was never attached does nothing in C#, so this
    /// also works for a page destroyed before it entered.
    /// </summary>
    protected override void OnDestroying()
    {
        base.OnDestroying();
        if (_soundButton is not null)
        {
            _soundButton.ValueChanged -= OnAppSoundToggleValueChanged;
        }

        if (_musicButton is not null)
        {
            _musicButton.ValueChanged -= OnMusicToggleValueChanged;
        }

        if (_soundsToggle is not null)
        {
            _soundsToggle.ValueChanged -= SoundsOrLetterToggleOnValueChanged;
        }

        _languageButton?.Click -= OnLanguageButtonClick;
        _authButton?.Click -= OnAuthButtonClick;
        _feedbackButton?.Click -= OnFeedbackButtonClick;
        _hintSpeaker?.PlayHint();
    }

    /// <summary>
    /// Fails with the screen's name when Construct has not run, instead of a bare null reference
    /// further on.
    /// </summary>
    private SettingsModel Settings =>
        _settings ?? throw new InvalidOperationException($"The settings screen '{Name}' was not injected.");

    /// <summary>
    /// If the parent taps the switch during the wait, its handler places the marker at once; this
    /// later call reads the same stored setting and so agrees with it.
    /// </summary>
    private async Promise SetSoundsToggleStatePosition()
    {
        await Timeline.SkipFrames(MarkerDelayFrames);
        PlaceSoundsToggleState();
    }

    private void PlaceSoundsToggleState()
    {
        var target = Settings.LetterSound ? _soundsToggleOn : _soundsToggleOff;
        if (_soundsToggleState is not null && target is not null)
        {
            // Position is copied, not LocalPosition, because the marker is a child of the row
            // while the two places are children of their tiles. Both places sit at (0.7, 0.7)
            // within their tile, so local values would not tell the sides apart; measured in the
            // row they are x = -1.5 + 0.7 = -0.8 for off and 1.5 + 0.7 = 2.2 for on.
            _soundsToggleState.Position = target.Position;
        }
    }

    private async Promise OpenLanguage()
    {
        if (NavigationManager is { } navigation)
        {
            // Waits for the popup to be pushed, not for it to close; a caller that needs the
            // latter awaits WaitForClose, as RateUsPopupScenario does.
            await navigation.PushScreenAsync<LanguagePopup>(true);
        }
    }

    private async Promise SignIn()
    {
        // Login starts only when no account information is available, so a tap by a parent already
        // signed in does nothing.
        if (_gameServices is { } services && !services.TryGetAuthInfo(out _))
        {
            await services.Login();
        }
    }

    private async Promise SendFeedback()
    {
        if (_gameServices is { } services)
        {
            await services.Feedback();
        }
    }
}
