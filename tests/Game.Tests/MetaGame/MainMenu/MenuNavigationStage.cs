/*
 * Sets up the menu's navigation for tests without a window. The stage builds the real manager and
 * decorator over a LayoutStage, registers one template per page, and binds itself so that screens
 * made from those templates can reach its Log. A push or pop makes the manager show or hide
 * screens, and their recording animators turn each call into a log line. The bar, cross-promotion
 * and app service fakes hold the rest of what tests read, and let them press buttons and choose
 * the gate's answer.
 */
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.Settings;
using Galvor.Bootstrap;
using Galvor.Bootstrap.CrossPromo;
using Galvor.Bootstrap.Dialogs;
using Galvor.Bootstrap.Dialogs.Parental;
using Galvor.Bootstrap.Dialogs.Views;
using Galvor.Controls;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Core.CrossPromo.Data;
using Galvor.Framework.Tests.Controls;
using Galvor.Navigation;
using Tumbli.Engine.Injection;

namespace Tumbli.Game.Tests.MetaGame.MainMenu;

/// <summary>
/// The menu's navigation over real parts: the manager, the decorator with animated curtains and
/// the menu background, and template screens named as the menu's pages whose animators write to
/// <see cref="Log"/>. The corner button, the parental gate and the cross-promotion icon are fakes.
/// </summary>
public sealed class MenuNavigationStage : IDisposable
{
    /// <summary>
    /// Bar, CrossPromo, AppServices and Log have initialisers, which run before this body, so they
    /// can be handed to the manager here. The remaining properties are filled in below.
    /// </summary>
    public MenuNavigationStage()
    {
        Layout = new LayoutStage();
        var host = Layout.Host;
        var creator = Layout.Root.AddComponent<InjectingScreenCreator>();
        creator.ScreenTransform = Layout.Root.Transform;
        var blockers = Layout.Root.AddComponent<SingleRaycasterBlockerCreator>();
        var curtainsObject = host.CreateObject("Curtains");
        DialogAnimations.Attach(curtainsObject, DialogAnimations.Fade("Curtains", 0.1f));
        Curtains = curtainsObject.AddComponent<BoolAnimator>();
        Background = host.CreateObject("Background").AddComponent<Control>();
        // These names must match the screen type names, which Template also gives to its objects.
        // A renamed screen class would no longer move the curtains.
        var decorator = new MainMenuDecorator(Curtains, Background, ["AlphabetScreen"], ["SingleMiniGamesScreen"]);
        var provider = new AssetListScreenProvider(
        [
            Template<MainMenuScreen>(false), Template<AlphabetScreen>(true), Template<MiniGameScreen>(true),
            Template<SingleMiniGamesScreen>(true), Template<HalfScreen>(false), PopupTemplate(), Settings(),
        ]);
        var container = new Container();
        Manager = new MainMenuNavigationManager(provider, creator, blockers, Bar, decorator, Layout.System, Layout.Controls!, false, CrossPromo, AppServices, Layout.Root);
        container.BindInstance<INavigationManager>(Manager);
        // The recording screens and the popup ask for the stage itself, so without this binding
        // they would have no log to write to.
        container.BindInstance(this);
        container.BindInstance(new EduTumbli.PlayerData.SettingsModel());
        container.Bind<EduTumbli.GameCore.Services.IGameServices>().FromInstance(new Support.FakeGameServices());
        container.Bind<IHintSpeaker>().FromInstance(new Support.RecordingHintSpeaker());
        creator.Inject(container);
        // The layout starts last, when the manager exists and the creator has its container.
        Layout.Start();
    }

    public LayoutStage Layout { get; }

    public MainMenuNavigationManager Manager { get; }

    public RecordingBar Bar { get; } = new();

    public FakeCrossPromo CrossPromo { get; } = new();

    public FakeAppServices AppServices { get; } = new();

    public BoolAnimator Curtains { get; }

    public Control Background { get; }

    public List<string> Log { get; } = [];

    public T Push<T>()
        where T : ScreenWithoutPayload
    {
        // No frame is stepped before the check, so the push must complete within the call. That
        // works because the recording animators return finished promises; the settings screen has
        // a real fade and is opened through the bar.
        var push = Manager.PushScreenAsync<T>(true);
        Assert.True(push.GetAwaiter().IsCompleted);
        return push.GetAwaiter().GetResult();
    }

    public void Step(int frames = 1) => Layout.Steps(frames);

    public void Dispose() => Layout.Dispose();

    private ScreenWithoutPayload Template<T>(bool fullScreen)
        where T : RecordingScreen, new()
    {
        var screen = Layout.Host.CreateTemplate(typeof(T).Name).AddComponent<T>();
        screen.IsFullScreen = fullScreen;
        return screen;
    }

    private Popup PopupTemplate() => Layout.Host.CreateTemplate(nameof(Popup)).AddComponent<Popup>();

    /// <summary>
    /// Unlike the recording pages, this is the game's own screen, so its template needs a fade and
    /// a BoolAnimator to play it.
    /// </summary>
    private SettingsScreen Settings()
    {
        var template = Layout.Host.CreateTemplate(nameof(SettingsScreen));
        DialogAnimations.Attach(template, DialogAnimations.Fade(nameof(SettingsScreen), 0.1f));
        template.AddComponent<BoolAnimator>();
        return template.AddComponent<SettingsScreen>();
    }
}

/// <summary>Writes every show and hide to the stage's log and ends it at once.</summary>
public sealed class RecordingScreenAnimator(List<string> log, string name) : IScreenAnimator
{
    public void Init(ScreenAnimatorArgs args)
    {
    }

    public Promise ShowAsync(bool animated) => Write("shown", animated);

    public Promise HideAsync(bool animated) => Write("hidden", animated);

    private Promise Write(string what, bool animated)
    {
        // An unanimated call gets a suffix, as in "AlphabetScreen hidden at once". Expected lines
        // without it therefore also prove that the change was animated.
        log.Add($"{name} {what}{(animated ? "" : " at once")}");
        var done = new PromiseCompletionSource();
        // The result is set before the promise is handed out, so awaiting it takes no frame.
        done.SetResult();
        return done.promise;
    }
}

public abstract class RecordingScreen : MainMenuScreenBase<VoidPayload>
{
    private MenuNavigationStage? _stage;

    [Inject]
    public void Construct(MenuNavigationStage stage) => _stage = stage;

    /// <summary>
    /// Construct must have run first, as the stage is read here. GetType gives the concrete page,
    /// so each subclass logs under its own name without further code.
    /// </summary>
    protected override void InitScreenAnimator() => ScreenAnimator = new RecordingScreenAnimator(_stage!.Log, GetType().Name);
}

/// <summary>
/// Takes the name of the game's main page; code in this namespace that means the real one must use
/// its full name or an alias.
/// </summary>
public sealed class MainMenuScreen : RecordingScreen
{
}

/// <summary>
/// The class name is what the decorator matches to close the curtains.
/// </summary>
public sealed class AlphabetScreen : RecordingScreen
{
}

public sealed class MiniGameScreen : RecordingScreen
{
}

/// <summary>
/// Its name is in the decorator's second list, so the curtains close over it only briefly.
/// </summary>
public sealed class SingleMiniGamesScreen : RecordingScreen
{
}

/// <summary>A menu page that leaves what is below it in view.</summary>
public sealed class HalfScreen : RecordingScreen
{
}

/// <summary>A popup: a screen that is not one of the menu's pages.</summary>
public sealed class Popup : ScreenWithoutPayload
{
    private MenuNavigationStage? _stage;

    [Inject]
    public void Construct(MenuNavigationStage stage) => _stage = stage;

    protected override void InitScreenAnimator() => ScreenAnimator = new RecordingScreenAnimator(_stage!.Log, nameof(Popup));
}

public sealed class RecordingBar : IMainMenuNavigationBar
{
    public event Action? BackPressed;

    public event Action? SettingsPressed;

    /// <summary>Every state the button was set to, oldest first.</summary>
    public List<bool> States { get; } = [];

    /// <summary>
    /// Counts for the whole life of the stage; nothing sets it back to zero.
    /// </summary>
    public int Transitions { get; private set; }

    public void Transition() => Transitions++;

    /// <summary>
    /// Repeated values are kept, so a test also sees how often the button was set.
    /// </summary>
    public void SetBackVisible(bool value) => States.Add(value);

    /// <summary>
    /// Acts as the player's press by raising the event the manager listens to; without a listener
    /// nothing happens.
    /// </summary>
    public void PressBack() => BackPressed?.Invoke();

    public void PressSettings() => SettingsPressed?.Invoke();
}

public sealed class FakeCrossPromo : ICrossPromoService
{
    public CrossPromoSettings Settings => throw new NotSupportedException();

    /// <summary>
    /// Starts visible, so a test can see the settings hide the icon and give it back.
    /// </summary>
    public bool IconVisible { get; set; } = true;

    public List<bool> IconStates { get; } = [];

    public Promise Load() => Promise.Yield();

    public Promise RunMainMenuOfferScenario(bool showIcon) => Promise.Yield();

    public Promise ShowOfferWindowAsync() => Promise.Yield();

    public Promise ShowAppsWindowAsync() => Promise.Yield();
}

public sealed class FakeAppServices : IAppServices
{
    public event Action? UnlockDebug;

    public bool IsAuthorized => false;

    public string LoggedInEmail => "";

    /// <summary>The gate's answer to the next question.</summary>
    public ParentalResult Answer { get; set; } = ParentalResult.Success;

    /// <summary>
    /// Holds the passes in the order they were given, so tests can check afterwards whether each
    /// was disposed.
    /// </summary>
    public List<ParentalUnLock> Passes { get; } = [];

    public Promise Logout() => Promise.Yield();

    /// <summary>
    /// Yields before answering, so the caller has to wait as it would for a real dialog, and Answer
    /// is read only after that wait. The pass is recorded whatever the answer, which lets tests
    /// follow refused ones too.
    /// </summary>
    public async Promise<ParentalUnLock> UnlockParental()
    {
        await Promise.Yield();
        var pass = new ParentalUnLock(Answer);
        Passes.Add(pass);
        return pass;
    }

    public Promise<FeedbackStatus> FeedbackAsync() => throw new NotSupportedException();

    /// <summary>
    /// Opens no page; the call only raises UnlockDebug.
    /// </summary>
    public void OpenURL(string url) => UnlockDebug?.Invoke();
}
