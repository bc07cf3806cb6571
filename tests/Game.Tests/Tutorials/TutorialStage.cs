/*
 * Builds the scene that the tutorial tests share and gives them short ways to its parts and its
 * clock. The constructor sets up the host, the screen and the run-wide bindings, registers the
 * scene, loads it and steps one frame. The scene callback fills the context, the camera and the
 * rig, so these can be read once the constructor is done. Any logged error ends the construction;
 * otherwise hands are allowed and the test takes over. Disposing the stage disposes the host.
 */
using System.Numerics;
using Galvor.Content;
using Galvor.Framework.Tests.Support;
using Galvor.Patterns.EventBus;
using Galvor.Scenarios.TimeControl;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace Tumbli.Game.Tests.Tutorials;

/// <summary>
/// A mini-game scene with the tutorial rig, stepped at 60 frames a second on a 1920 × 1080 screen:
/// the game camera ten units before the origin, the time-scale service and an event bus for the
/// whole run, and the targets a test puts into the scene. The rig's controller allows hands.
/// </summary>
public sealed class TutorialStage : IDisposable
{
    /// <summary>
    /// Seconds divides by this step and rounds to whole frames: 0.35 s makes 21 frames, and less
    /// than half a step makes none.
    /// </summary>
    public const float Dt = 1f / 60f;

    public TutorialStage(bool content = false, Action<TutorialRig>? setUp = null, Action<SceneContext>? build = null)
    {
        Host = new EngineHost();
        Screen.Of(Host).SetSize(1920, 1080);
        if (content)
        {
            Loader = StandardContent.Install(Host, RepoPaths.Content, null, new TemplateCatalogue());
        }

        // Added before the scene loads, because the scene's objects resolve the clock service and
        // the bus from these bindings.
        ProjectContext.For(Host).AddInstaller(new WholeRun(Host, Loader));
        var catalogue = new SceneCatalogue();
        catalogue.Add("Game", _ =>
        {
            var root = Host.CreateObject("Game");
            Context = root.AddComponent<SceneContext>();
            var camera = Host.CreateObject("Main Camera");
            camera.Tag = Camera.MainCameraTag;
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            GameCamera = camera.AddComponent<Camera>();
            Rig = TutorialRig.Add(Context);
            // Both hooks run inside the scene callback, once the rig exists and before hands are
            // allowed. A hook therefore gets its scene as an argument and cannot go through the
            // stage variable, which is not assigned yet.
            setUp?.Invoke(Rig);
            build?.Invoke(Context);
        });
        Host.Scenes.Catalogue = catalogue;
        Host.Scenes.LoadScene("Game");
        Step();
        // Reports a broken start here with its logged message, so that it does not surface later
        // as an unrelated failed assertion.
        if (Errors.FirstOrDefault() is { } error)
        {
            throw new InvalidOperationException("The tutorial scene did not start: " + error.Message);
        }

        Controller.SetTutorialEnabled(true);
    }

    public EngineHost Host { get; }

    public ContentLoader? Loader { get; }

    public SceneContext Context { get; private set; } = null!;

    public Camera GameCamera { get; private set; } = null!;

    public TutorialRig Rig { get; private set; } = null!;

    public TutorialController Controller => Rig.Controller;

    public TapTutorialController Taps => Context.Container.Resolve<TapTutorialController>();

    public DragDropTutorialController Drags => Context.Container.Resolve<DragDropTutorialController>();

    public SplineTutorialController Splines => Context.Container.Resolve<SplineTutorialController>();

    /// <summary>
    /// Bound as a single instance, so a test sends on the same bus that the scene listens to.
    /// </summary>
    public IEventBus Bus => Context.Container.Resolve<IEventBus>();

    public float TimeScale => Host.Time.TimeScale;

    public IEnumerable<LogEntry> Errors => Host.Log.Entries.Where(e => e.Level >= LogLevel.Error);

    /// <summary>The hands alive under the rig.</summary>
    public IReadOnlyList<TutorialHandBase> Hands
    {
        // Each read fills a new list, so a list kept from earlier does not show hands that came
        // later. A stopped hand can still appear until it is destroyed.
        get
        {
            var hands = new List<TutorialHandBase>();
            Rig.SceneObject.GetComponentsInChildren(hands);
            return hands;
        }
    }

    public Transform Target(string name, Vector3 position)
    {
        var target = Host.CreateObject(name);
        target.Transform.Position = position;
        return target.Transform;
    }

    public void Step(float dt = Dt) => Host.Step(dt);

    public void Steps(int count, float dt = Dt) => Host.RunFrames(count, dt);

    /// <summary>Steps whole frames for <paramref name="seconds"/> of real time.</summary>
    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Dt));

    public void Dispose() => Host.Dispose();

    private sealed class WholeRun(EngineHost host, ContentLoader? loader) : Installer
    {
        public override void InstallBindings()
        {
            Container.BindInstance(host);
            // Bound under its own type too, so a test can resolve it and freeze time; NonLazy
            // creates it even if nothing asks for it.
            Container.BindInterfacesAndSelfTo<TimeScaleService>().AsSingle().NonLazy();
            Container.Bind<IEventBus>().To<EventBus>().AsSingle();
            // The loader exists when the stage was made with content; without it no binding is
            // made.
            if (loader is not null)
            {
                Container.BindInstance(loader);
            }
        }
    }
}
