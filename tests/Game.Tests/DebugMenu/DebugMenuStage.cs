/*
 * Builds a running engine with the debug menu in it, and lets tests tap the menu and read its
 * state. The constructor prepares the screen, optional content, pointer and event system, then
 * installs the services and the menu in the project context, runs it and steps one frame. Nothing
 * moves on by itself afterwards: tests step the frames they need. The stage owns the host, and
 * disposing the one disposes the other.
 */
using System.Numerics;
using EduTumbli.GameCore.DebugMenu;
using Galvor.Bootstrap;
using Galvor.Content;
using Galvor.Core.App;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios.TimeControl;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Input;
using Tumbli.Engine.Rendering;

namespace Tumbli.Game.Tests.DebugMenu;

/// <summary>
/// The debug menu installed for the whole run as the app installs it, on a 1920 × 1080 screen with
/// a scripted pointer through the engine's event system, stepped at 60 frames a second. The build
/// type and the parents' services (for the access code) are the test's to choose.
/// </summary>
public sealed class DebugMenuStage : IDisposable
{
    public const float Dt = 1f / 60f;

    public DebugMenuStage(BuildType buildType = BuildType.Release, IAppServices? appServices = null, bool content = false)
    {
        Host = new EngineHost();
        Screen.Of(Host).SetSize(1920, 1080);
        // Without content Loader stays null and WholeRun binds none. It has to be set before
        // WholeRun is created below, which takes its value at that moment.
        if (content)
        {
            Loader = StandardContent.Install(Host, RepoPaths.Content, null, new TemplateCatalogue());
        }

        Pointer = new ScriptedPointerSource();
        PointerInput.Of(Host).Source = Pointer;
        var events = Host.CreateObject("EventSystem");
        events.AddComponent<EventSystem>();
        // A test that loads a scene still has to tap afterwards, so the event system must outlive
        // the load.
        events.SurviveSceneLoads();

        var project = ProjectContext.For(Host);
        // Both installers, the services first and then the menu, must be added before Run.
        project.AddInstaller(new WholeRun(Host, new BuildInfo { buildType = buildType }, appServices, Loader));
        Canvas = DebugMenuInstaller.AddTo(project, Host);
        project.Run();
        Step();
    }

    public EngineHost Host { get; }

    public ContentLoader? Loader { get; }

    public ScriptedPointerSource Pointer { get; }

    public DebugMenuCanvas Canvas { get; }

    public DebugMenuController Menu => Canvas.Controller;

    public DebugMenuLayout Panel => Canvas.Layout;

    public bool PanelOpen => Panel.Control!.Visible;

    public float TimeScale => Host.Time.TimeScale;

    /// <summary>
    /// Compares by level, so anything graver than an error counts too.
    /// </summary>
    public IEnumerable<LogEntry> Errors => Host.Log.Entries.Where(e => e.Level >= LogLevel.Error);

    /// <summary>The screen point of an object of the menu's screen.</summary>
    public Vector2 ScreenOf(Component part)
    {
        var p = Canvas.Camera.WorldToScreenPoint(part.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    public void Tap(Component part)
    {
        Pointer.Tap(ScreenOf(part));
        // Four frames, about 0.07 s, let the scripted tap play out. Code that uses Pointer
        // directly has to run its own frames.
        Steps(4);
    }

    public void Step(float dt = Dt) => Host.Step(dt);

    public void Steps(int count, float dt = Dt) => Host.RunFrames(count, dt);

    public void Dispose() => Host.Dispose();

    private sealed class WholeRun(EngineHost host, BuildInfo buildInfo, IAppServices? appServices, ContentLoader? loader) : Installer
    {
        public override void InstallBindings()
        {
            Container.BindInstance(host);
            Container.BindInstance(buildInfo);
            Container.BindInterfacesAndSelfTo<TimeScaleService>().AsSingle().NonLazy();
            // Bound only when given, so the menu also has to start with no such service, as it
            // does on the default stage.
            if (appServices is not null)
            {
                Container.BindInstance(appServices);
            }

            if (loader is not null)
            {
                Container.BindInstance(loader);
            }
        }
    }
}
