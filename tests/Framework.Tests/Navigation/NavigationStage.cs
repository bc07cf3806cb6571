/*
 * Builds the world that the navigation tests run in and records what happens there as lines of
 * text. Screens, the provider, the manager and the animators write to one shared log, so a test
 * can compare the order of events across all of them. The container hands the stage to every
 * screen through its Construct method, which must run before the screen sets up its animator.
 * Animated shows and hides park a promise source in Animations, and EndAnimations releases them.
 */
using Galvor.Core.Asyncs;
using Galvor.Framework.Tests.Core;
using Galvor.Navigation;
using Galvor.Navigation.InfoScreen;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;

namespace Galvor.Framework.Tests.Navigation;

/// <summary>
/// A navigation manager over real parts: templates in a list provider (which also records template
/// releases), the injecting creator, a raycaster blocker, and screens whose hooks write to
/// <see cref="Log"/>. Animated shows and hides wait for the test to end them; others end at once.
/// </summary>
public sealed class NavigationStage : IDisposable
{
    /// <summary>
    /// World, Log and Animations have initialisers and so exist before this body runs, while the
    /// other properties are filled in here, in order.
    /// </summary>
    public NavigationStage(bool canCloseLastScreen = false, Func<NavigationStage, BaseScreenProvider>? provider = null)
    {
        var root = World.Create("Navigation");
        Raycaster = root.AddComponent<TestRaycaster>();
        Blockers = root.AddComponent<SingleRaycasterBlockerCreator>();
        var creator = root.AddComponent<InjectingScreenCreator>();
        creator.ScreenTransform = root.Transform;
        // Only the types listed here can be pushed through this provider; a new screen type needs
        // its template added.
        Provider = new RecordingProvider(Log,
        [
            Template<RootScreen>(), Template<MiddleScreen>(), Template<TopScreen>(), Template<PayloadScreen>(),
            Template<NoYesPopup>(),
        ]);
        Container = new Container();
        // A custom provider factory receives a stage that is only partly built: World, Log,
        // Raycaster, Blockers, Provider and Container are set, but Manager is still null.
        Manager = new RecordingManager(Log, root, provider?.Invoke(this) ?? Provider, creator, Blockers, canCloseLastScreen);
        Container.BindInstance<INavigationManager>(Manager);
        // Screens ask for the stage in Construct, so without this binding they would have no log
        // to write to.
        Container.BindInstance(this);
        // The creator gets the container after the bindings are in place and before any screen is
        // pushed.
        creator.Inject(Container);
        World.Step();
    }

    public TestWorld World { get; } = new();

    public List<string> Log { get; } = [];

    public Container Container { get; }

    public RecordingManager Manager { get; }

    public RecordingProvider Provider { get; }

    public TestRaycaster Raycaster { get; }

    public SingleRaycasterBlockerCreator Blockers { get; }

    /// <summary>Animated shows and hides still running, oldest first.</summary>
    public List<PromiseCompletionSource> Animations { get; } = [];

    public void Step(int frames = 1) => World.Steps(frames);

    /// <summary>
    /// Works for an animated push as well, since the promise ends once the screen is on the stack;
    /// the returned screen may then still be showing. A push whose template is still loading fails
    /// the assertion.
    /// </summary>
    public T Push<T>(bool animated = false)
        where T : ScreenWithoutPayload
    {
        var push = Manager.PushScreenAsync<T>(animated);
        Assert.True(push.GetAwaiter().IsCompleted);
        return push.GetAwaiter().GetResult();
    }

    public void EndAnimations()
    {
        // The list is copied and cleared before anything is released. SetResult can continue code
        // that starts another animation, which would otherwise change the list during the loop or
        // be cleared unfinished. Such an animation waits for the next call.
        var running = Animations.ToArray();
        Animations.Clear();
        foreach (var animation in running)
        {
            animation.SetResult();
        }
    }

    public void Dispose() => World.Dispose();

    private ScreenWithoutPayload Template<T>()
        where T : ScreenWithoutPayload, new()
    {
        // The object is named after the type.
        var template = World.Host.CreateTemplate(typeof(T).Name);
        return template.AddComponent<T>();
    }
}

/// <summary>
/// Reports no hits; the tests only look at whether it is enabled.
/// </summary>
public sealed class TestRaycaster : BaseRaycaster
{
    public override Tumbli.Engine.Rendering.Camera? EventCamera => null;

    public override void Raycast(PointerEventData eventData, List<RaycastResult> results)
    {
    }
}

/// <summary>
/// Leaves finding templates to the inner list provider and adds the unloader interface, through
/// which the manager's release of a screen reaches the log.
/// </summary>
public sealed class RecordingProvider(List<string> log, IEnumerable<ScreenWithoutPayload> screens) : BaseScreenProvider, IScreenUnloader
{
    private readonly AssetListScreenProvider _inner = new(screens);

    public override Promise<T?> GetScreen<T>()
        where T : class => _inner.GetScreen<T>();

    public override bool IsScreenLoading<T>()
        where T : class => false;

    public void UnloadScreen(ScreenWithoutPayload screen) => log.Add($"{screen.GetType().Name} released");
}

/// <summary>
/// Logs from the manager's own hooks: "created" comes before the screen's OnInit, and "hidden by
/// manager" after its template is released.
/// </summary>
public sealed class RecordingManager(List<string> log, SceneObject invoker, IScreenProvider provider, IScreenCreator creator, IBlockerCreator blockers, bool canCloseLastScreen)
    : NavigationManager(invoker, provider, creator, blockers, canCloseLastScreen)
{
    protected override void OnScreenCreated<TScreen>(TScreen instance) => log.Add($"{instance.GetType().Name} created");

    protected override void OnScreenHide<TScreen>(TScreen instance) => log.Add($"{instance.GetType().Name} hidden by manager");
}

/// <summary>Shows and hides through the stage: animated ones wait for the test, the others end at once.</summary>
public sealed class ScriptedScreenAnimator(NavigationStage stage) : IScreenAnimator
{
    private ScreenWithoutPayload? _screen;

    /// <summary>
    /// Run reads the screen's type name, so this has to be called before any show or hide.
    /// </summary>
    public void Init(ScreenAnimatorArgs args) => _screen = args.Source;

    public Promise ShowAsync(bool animated) => Run("show", animated);

    public Promise HideAsync(bool animated) => Run("hide", animated);

    /// <summary>
    /// The log entry is written before the branch, so it marks the start of the animation. Without
    /// animation nothing is awaited and the returned promise has already ended. HideAsync(true) on
    /// a TopScreen logs "TopScreen hide animated" and ends only with EndAnimations.
    /// </summary>
    private async Promise Run(string what, bool animated)
    {
        stage.Log.Add($"{_screen!.GetType().Name} {what} {(animated ? "animated" : "at once")}");
        if (animated)
        {
            var gate = new PromiseCompletionSource();
            stage.Animations.Add(gate);
            await gate.promise;
        }
    }
}

/// <summary>
/// Base for screens whose hooks do nothing but write their name to the log. A hook that is missing
/// here would be missing from the logs the tests compare.
/// </summary>
public abstract class LoggingScreen : ScreenWithoutPayload
{
    private NavigationStage? _stage;

    [Inject]
    public void Construct(NavigationStage stage) => _stage = stage;

    protected NavigationStage Stage => _stage!;

    /// <summary>
    /// Reads the injected stage, so Construct must have run by now.
    /// </summary>
    protected override void InitScreenAnimator()
    {
        ScreenAnimator = new ScriptedScreenAnimator(Stage);
        ScreenAnimator.Init(new ScreenAnimatorArgs(this));
    }

    /// <summary>
    /// Uses the runtime type, so a hook inherited by RootScreen logs as "RootScreen OnInit".
    /// </summary>
    protected void Add(string hook) => Stage.Log.Add($"{GetType().Name} {hook}");

    protected internal override void OnInit() => Add("OnInit");

    protected internal override void OnEntering() => Add("OnEntering");

    protected internal override void OnEntered() => Add("OnEntered");

    protected internal override void OnFocusLost() => Add("OnFocusLost");

    protected internal override void OnResume() => Add("OnResume");

    protected internal override void OnExit() => Add("OnExit");

    protected internal override void OnDestroying() => Add("OnDestroying");
}

public sealed class RootScreen : LoggingScreen
{
}

public sealed class MiddleScreen : LoggingScreen
{
}

public sealed class TopScreen : LoggingScreen
{
}

public sealed class TextPayload : Payload
{
    public string Text { get; init; } = "";
}

/// <summary>
/// Takes its base from the payload side and so cannot share LoggingScreen; it repeats the injection
/// and the animator setup. Only OnInit and OnEntering are logged, each with the payload text it
/// sees at that moment.
/// </summary>
public sealed class PayloadScreen : ScreenWithPayload<TextPayload>
{
    private NavigationStage? _stage;

    [Inject]
    public void Construct(NavigationStage stage) => _stage = stage;

    protected override void InitScreenAnimator()
    {
        ScreenAnimator = new ScriptedScreenAnimator(_stage!);
        ScreenAnimator.Init(new ScreenAnimatorArgs(this));
    }

    /// <summary>
    /// The payload is still null at this point in a push, which gives "sees nothing".
    /// </summary>
    protected internal override void OnInit() => _stage!.Log.Add($"PayloadScreen OnInit sees {Payload?.Text ?? "nothing"}");

    protected internal override void OnEntering() => _stage!.Log.Add($"PayloadScreen OnEntering sees {Payload?.Text ?? "nothing"}");
}

/// <summary>
/// Adds only the scripted animator to the two-button screen, so its hooks leave no entries, while
/// its shows and hides do.
/// </summary>
public sealed class NoYesPopup : TwoButtonInfoScreen
{
    private NavigationStage? _stage;

    [Inject]
    public void Construct(NavigationStage stage) => _stage = stage;

    protected override void InitScreenAnimator()
    {
        ScreenAnimator = new ScriptedScreenAnimator(_stage!);
        ScreenAnimator.Init(new ScreenAnimatorArgs(this));
    }
}
