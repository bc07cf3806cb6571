/*
 * Entering the page hooks the three buttons and starts the hints, and destroying it undoes both. A
 * click starts a promise on the page's own object, which pushes the next screen through the
 * navigation manager. The two alphabet buttons share one path that differs by key, while the
 * single games button pushes its screen without a payload. The services come through Inject, and
 * the buttons have to be assigned before the page enters.
 */
using EduTumbli.MetaGame.MainMenu.Alphabet;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using EduTumbli.MetaGame.MainMenu.Tutorial;
using EduTumbli.MetaGame.States;
using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;
using Tumbli.MetaGame.Alphabet;
using Tumbli.MetaGame.Configs.MiniGame;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>
/// The root page of the menu: the Russian and the English alphabet and the single games open from
/// here, and the idle voice hints run from its entering until it is destroyed. Back on this page
/// there is no screen chain to reopen after the next game, so the remembered state is dropped.
/// </summary>
public sealed class MainMenuScreen : MainMenuScreenBase<VoidPayload>, IMainMenuScreenTutorialButtonProvider
{
    private LayoutRectPointerEvents? _rusAlphabetButton;
    private LayoutRectPointerEvents? _enAlphabetButton;
    private LayoutRectPointerEvents? _singleGamesButton;
    private IMainMenuTutorialButton? _tutorialButton;
    private IAlphabetSettingsProvider? _settingsProvider;
    private IHintSpeaker? _hintSpeaker;
    private IMetaStateSaver? _metaStateSaver;
    /// <summary>
    /// Whether the click handlers are attached now; it keeps a repeated entering from attaching
    /// them twice, which would open a screen twice per click.
    /// </summary>
    private bool _subscribed;

    public LayoutRectPointerEvents? RusAlphabetButton { get => _rusAlphabetButton; set => _rusAlphabetButton = value; }

    public LayoutRectPointerEvents? EnAlphabetButton { get => _enAlphabetButton; set => _enAlphabetButton = value; }

    public LayoutRectPointerEvents? SingleGamesButton { get => _singleGamesButton; set => _singleGamesButton = value; }

    /// <summary>The button the first-launch tutorial points at.</summary>
    public IMainMenuTutorialButton TutorialButton =>
        _tutorialButton ?? throw new InvalidOperationException($"The main screen '{Name}' has no tutorial button.");

    /// <summary>
    /// The settable side of the field behind TutorialButton; it may be null here, while
    /// TutorialButton throws until a button is set.
    /// </summary>
    public IMainMenuTutorialButton? TutorialButtonTarget { get => _tutorialButton; set => _tutorialButton = value; }

    [Inject]
    public void Inject(IAlphabetSettingsProvider settingsProvider, IHintSpeaker hintSpeaker, IMetaStateSaver metaStateSaver)
    {
        _settingsProvider = settingsProvider;
        _hintSpeaker = hintSpeaker;
        _metaStateSaver = metaStateSaver;
    }

    /// <summary>
    /// Looks the settings up by key and sends both on as the payload, then returns the pushed
    /// screen once the push completes. It throws when the page was not injected or has no
    /// navigation manager.
    /// </summary>
    public async Promise<AlphabetScreen> OpenAlphabetScreenAsync(string key, bool animated)
    {
        var settings = (_settingsProvider ?? throw new InvalidOperationException($"{nameof(MainMenuScreen)} was not injected.")).GetSettings(key);
        var navigation = NavigationManager ?? throw new InvalidOperationException($"{nameof(MainMenuScreen)} has no navigation manager.");
        return await navigation.PushScreenAsync<AlphabetScreen, AlphabetScreenPayload>(new AlphabetScreenPayload(key, settings), animated);
    }

    protected override void OnEntering()
    {
        base.OnEntering();
        Subscribe(true);
        _hintSpeaker?.PlayHint();
    }

    protected override void OnEntered()
    {
        base.OnEntered();
        _metaStateSaver?.DiscardState();
    }

    /// <summary>
    /// Coming back from a screen above does not go through OnEntered here, so the state is dropped
    /// in this hook as well.
    /// </summary>
    protected override void OnResume()
    {
        base.OnResume();
        _metaStateSaver?.DiscardState();
    }

    protected override void OnDestroying()
    {
        base.OnDestroying();
        Subscribe(false);
        _hintSpeaker?.StopHints();
    }

    private void Subscribe(bool value)
    {
        if (_subscribed == value)
        {
            return;
        }

        // The flag is set before the buttons are looked at, so a button that is null now is
        // skipped and stays without a handler even if it is assigned later.
        _subscribed = value;
        // The handlers are created anew on each call, yet removing them works because delegates
        // compare equal by target and method.
        foreach (var (button, handler) in new (LayoutRectPointerEvents?, LayoutPointerEvent)[] { (_rusAlphabetButton, RusOnClick), (_enAlphabetButton, EnOnClick), (_singleGamesButton, SingleGamesOnClick) })
        {
            if (button is null)
            {
                continue;
            }

            if (value)
            {
                button.Click += handler;
            }
            else
            {
                button.Click -= handler;
            }
        }
    }

    private void RusOnClick(LayoutPointerEventArgs args) => SceneObject.Promise(OpenRussian, PromiseMode.Single);

    private void EnOnClick(LayoutPointerEventArgs args) => SceneObject.Promise(OpenEnglish, PromiseMode.Single);

    private void SingleGamesOnClick(LayoutPointerEventArgs args) => SceneObject.Promise(OpenSingleGames, PromiseMode.Single);

    private async Promise OpenRussian() => await OpenAlphabetScreenAsync(AlphabetKeys.Russian, true);

    private async Promise OpenEnglish() => await OpenAlphabetScreenAsync(AlphabetKeys.English, true);

    private async Promise OpenSingleGames()
    {
        // Without a navigation manager this click does nothing, whereas the alphabet path throws.
        if (NavigationManager is { } navigation)
        {
            await navigation.PushScreenAsync<SingleMiniGamesScreen>(true);
        }
    }
}
