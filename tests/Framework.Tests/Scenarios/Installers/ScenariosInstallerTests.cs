/*
 * Tests the scenarios installer inside a running ProjectContext. The constructor loads the
 * "Bootstrap" scene, fills an installer component with in-memory loaders, curtain templates and an
 * exit menu, then binds the host and runs the context. The tests resolve the bound services from
 * the container and step the stage to see them work together.
 */
using Galvor.Framework.Tests.Scenarios.ExitMenu;
using Galvor.Scenarios;
using Galvor.Scenarios.ExitMenu;
using Galvor.Scenarios.Installers;
using Galvor.Scenarios.Music;
using Galvor.Scenarios.TimeControl;
using Galvor.Scenarios.Transitions;
using Tumbli.Engine.Injection;

namespace Galvor.Framework.Tests.Scenarios.Installers;

public sealed class ScenariosInstallerTests : IDisposable
{
    private readonly SceneStage _stage = new();
    private readonly TestExitButton _button;
    private readonly TestExitView _view;
    private readonly ProjectContext _project;

    public ScenariosInstallerTests()
    {
        _stage.AddScene("Bootstrap", _ => { });
        // "Bootstrap" is active before the context runs, so the binding starts nothing and its
        // Service is null in the first test.
        _stage.Load("Bootstrap");
        var root = _stage.World.Create("Scenarios");
        var installer = root.AddComponent<TestScenariosInstaller>();
        // The factory knows the id "Logo" alone, the same one listed in Transitions; for an id
        // without a template it returns null.
        installer.TransitionFactory = new TemplateTransitionFactory(root.Transform) { Templates = { ["Logo"] = Curtains.Template(_stage.Host, "Logo", 0f) } };
        installer.DefaultTransition = Curtains.Template(_stage.Host, "Default", 0f);
        installer.Transitions = ["Logo"];
        installer.TransitionsParent = root.Transform;
        installer.MusicLoader = new MemoryMusicLoader();
        installer.SkipFrames = 1;
        var menuObject = _stage.Host.CreateObject("ExitMenu", root.Transform);
        _button = menuObject.AddComponent<TestExitButton>();
        _view = menuObject.AddComponent<TestExitView>();
        var menu = menuObject.AddComponent<TestExitMenu>();
        menu.ExitButton = _button;
        menu.ExitMenuView = _view;
        // Construct and Initialize are not called here: the menu is handed to the installer, and
        // the context has to inject and start it.
        installer.ExitMenus.Add(menu);
        _project = ProjectContext.For(_stage.Host);
        // Services such as TimeScaleService take the host in their constructor, so it must be
        // bound before Run.
        _project.Container.BindInstance(_stage.Host);
        _project.AddInstaller(installer);
        _project.Run();
    }

    public void Dispose() => _stage.Dispose();

    private T Resolve<T>() => _project.Container.Resolve<T>();

    [Fact]
    public void The_frame_services_are_bound_for_the_whole_run()
    {
        Assert.IsType<ScenesSwitcher>(Resolve<IScenesSwitcher>());
        Assert.IsType<ScenesMusicService>(Resolve<IScenesMusicService>());
        Assert.IsType<DefaultTrackParser>(Resolve<ITrackParser>());
        Assert.Null(Resolve<ScenariosServiceBinding>().Service);
        // The template factory waits a frame before it returns a curtain, so "Logo" counts as
        // loaded only after some steps.
        _stage.Step(5);
        Assert.Equal(["Logo"], ((ScenesTransitionService)Resolve<IScenesTransitionService>()).LoadedIds);
    }

    [Fact]
    public void The_exit_menu_is_injected_started_and_freezes_time_through_the_bound_time_scale()
    {
        var menu = Resolve<IExitMenuProvider>().GetExitMenu("MiniGameExitMenu");
        Assert.NotNull(menu);

        _button.Press();
        // The test adds no frame hook of its own, so a scale of 0 after this step shows that the
        // installed container ticks the time scale service.
        _stage.Step();
        Assert.Equal(0f, _stage.Host.Time.TimeScale);
        Assert.Equal(1, Resolve<TimeScaleService>().Count);

        _view.Answer(ExitMenuViewResult.Closed);
        _stage.Step();
        Assert.Equal(1f, _stage.Host.Time.TimeScale);
    }

    [Fact]
    public void A_switch_through_the_bound_switcher_reaches_the_scene()
    {
        _stage.AddScene("Next", _ => { });
        Resolve<IScenesSwitcher>().RunScene(new RunSceneArgs<TestArgs>("Next", "Logo", "Menu", null, new TestArgs("a")));

        _stage.StepUntil(() => _stage.Host.Scenes.ActiveScene.Name == "Next");
    }

    private sealed class TestScenariosInstaller : ScenariosInstaller
    {
        /// <summary>
        /// Offers one service for scenarios that take TestArgs and gives it no presets; the dialog
        /// is passed on as it comes, null included.
        /// </summary>
        protected override ScenarioRunService[] GetScenarios(IStringsDialog? stringDialog) => [new ScenarioRunService<BaseScenarioResult, TestArgs>(stringDialog)];
    }
}
