/*
 * Checks that scene objects are injected from a scene container whose parent is the project
 * container, and that the services of both follow the host's frames. The constructor registers a
 * project installer and a catalogue of small scenes on one EngineHost; a test loads a scene or
 * builds a context by hand, then reads _trace. The nested installers, ticker and behaviours write
 * to that one list, so its order is the order of events across both containers. The list has to
 * reach them by host service, constructor argument and binding alike, otherwise entries would be
 * lost.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Tumbli.Engine.Tests.Injection;

public sealed class SceneContextTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly List<string> _trace = [];

    public SceneContextTests()
    {
        _host.Services.Set(_trace);
        // Adding the installer does not run it. The LateContext test shows "project init" only
        // after a player was created, which is when the first scene context runs.
        ProjectContext.For(_host).AddInstaller(new ProjectInstaller(_trace));
        _host.Scenes.Catalogue
            .Add("Game", BuildGame)
            .Add("Empty", scene => new SceneObject("Context").AddComponent<SceneContext>())
            .Add("Broken", scene =>
            {
                // The context comes first, so the scene fails only because no installer binds the
                // IMissing that NeedsMissing asks for.
                new SceneObject("Context").AddComponent<SceneContext>();
                new SceneObject("Needy").AddComponent<NeedsMissing>();
            })
            .Add("LateContext", scene =>
            {
                // The player precedes the context here, so its creation callback runs while its
                // fields are still empty.
                new SceneObject("Player").AddComponent<Player>();
                new SceneObject("Context").AddComponent<SceneContext>();
            });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Scene_components_are_injected_before_their_creation_callbacks_inactive_ones_included()
    {
        Load("Game");

        // Both players are injected before "scene init", and the creation callback comes after it.
        // Hidden has no "created" line because its object is inactive. The last four entries come
        // from the single frame that Load steps, project before scene in each phase.
        Assert.Equal(
            [
                "project init",
                "Player injected with game",
                "Hidden injected with game",
                "scene init",
                "Player created with audio",
                "project tick",
                "scene tick",
                "project late",
                "scene late",
            ],
            _trace);
    }

    [Fact]
    public void Scene_container_falls_back_to_the_project_and_overrides_it()
    {
        Load("Game");
        var scene = SceneContainer();
        var project = ProjectContext.For(_host).Container;

        // IAudio is bound only in the project, so both containers give the same single. A string
        // is bound in both, and the scene's own one hides the parent's instead of making the
        // request ambiguous.
        Assert.Same(project.Resolve<IAudio>(), scene.Resolve<IAudio>());
        Assert.Equal("game", scene.Resolve<string>());
        Assert.Equal("project", project.Resolve<string>());
        Assert.Same(project, scene.Parent);
    }

    [Fact]
    public void Ticks_follow_the_frames_project_first_and_stop_when_the_scene_goes()
    {
        Load("Game");
        _trace.Clear();

        // Time adds up across frames: the 0.016 s in Load ran no fixed tick, the total of 0.036 s
        // gives the first, and 0.052 s after the next step gives the second.
        _host.Step(0.02f);
        Assert.Equal(["project fixed", "scene fixed", "project tick", "scene tick", "project late", "scene late"], _trace);

        _host.Scenes.LoadScene("Empty");
        // Cleared after LoadScene, yet "scene disposed" still shows up below. The old scene
        // therefore goes away inside the next Step, ahead of that frame's ticks, and not during
        // the LoadScene call.
        _trace.Clear();
        _host.Step(0.016f);
        Assert.Equal(["scene disposed", "project fixed", "project tick", "project late"], _trace);
    }

    [Fact]
    public void The_project_container_lives_until_the_host_is_disposed()
    {
        Load("Game");
        Load("Empty");
        Assert.DoesNotContain("project disposed", _trace);

        // The test class disposes the host again after the test, so disposing it twice must be
        // allowed.
        _host.Dispose();

        Assert.Equal("project disposed", _trace[^1]);
    }

    [Fact]
    public void A_missing_binding_fails_the_scene_start_loudly_naming_what_is_missing()
    {
        // The load does not throw to its caller. The failure ends up in the host's log, so the
        // test looks there and expects exactly one injection error.
        Load("Broken");

        var error = Assert.Single(_host.Log.Entries, e => e.Exception is InjectionException);
        Assert.Contains("SceneContextTests.IMissing", error.Exception!.Message);
        Assert.Contains("NeedsMissing", error.Exception.Message);
    }

    [Fact]
    public void A_context_created_after_other_components_warns_and_still_injects_them()
    {
        Load("LateContext");

        Assert.Contains(_host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Player on 'Player'", StringComparison.Ordinal));
        // The player is injected late but not skipped. Its label is "project" because this scene
        // adds no installer, so the string request falls through to the parent container. Take(3)
        // leaves out the ticks of the frame.
        Assert.Equal(["Player created without audio", "project init", "Player injected with project"], _trace.Take(3));
    }

    [Fact]
    public void A_context_built_outside_a_scene_load_runs_when_its_inactive_object_is_activated()
    {
        var root = _host.CreateObject("Root");
        // Deactivating the root first keeps the context from running as soon as it is added, which
        // leaves time to set the label, register the installer and attach the player.
        root.SetActive(false);
        var context = root.AddComponent<SceneContext>();
        var installer = root.AddComponent<GameInstaller>();
        installer.Label = "by hand";
        context.AddInstaller(installer);
        _host.CreateObject("Player", root.Transform).AddComponent<Player>();

        // Activation does all the work within this call. No frame is stepped, so the trace holds
        // no tick entries.
        root.SetActive(true);

        Assert.Equal(["project init", "Player injected with by hand", "scene init", "Player created with audio"], _trace);
    }

    [Fact]
    public void New_component_bindings_make_objects_that_survive_only_for_the_whole_run_context()
    {
        Load("Game");
        // The project's Mover is made by this request, as its binding is lazy. The scene's Mover
        // is bound NonLazy under the id "scene", which keeps the two bindings apart.
        var projectMade = ProjectContext.For(_host).Container.Resolve<Mover>();
        var sceneMade = SceneContainer().Resolve<Mover>("scene");

        Assert.Equal("present", projectMade.AudioSeenOnCreate);
        Load("Empty");

        Assert.False(projectMade.IsDestroyed);
        Assert.True(sceneMade.IsDestroyed);
        // An object made by the project container is placed in a separate scene, so unloading
        // "Game" does not take it along.
        Assert.Equal("SurvivingObjects", projectMade.SceneObject.Scene.Name);
    }

    /// <summary>
    /// Creates the context before the players, which avoids the warning of the LateContext scene.
    /// The label and installers can be set after AddComponent because the context runs only once
    /// the scene has been built.
    /// </summary>
    private static void BuildGame(Scene scene)
    {
        var contextObject = new SceneObject("Context");
        var context = contextObject.AddComponent<SceneContext>();
        var installer = contextObject.AddComponent<GameInstaller>();
        installer.Label = "game";
        context.AddInstaller(installer);
        context.AddInstaller(new MoverInstaller());
        var player = new SceneObject("Player");
        player.AddComponent<Player>();
        var hidden = new SceneObject("Hidden", player.Transform);
        // Set before the Player is added, so that its creation callback has no active moment in
        // which to run.
        hidden.SetActive(false);
        hidden.AddComponent<Player>();
    }

    private void Load(string name)
    {
        // LoadScene only requests the change; the step carries it out and also runs one frame, so
        // the trace already contains ticks when this method returns.
        _host.Scenes.LoadScene(name);
        _host.Step(0.016f);
    }

    private Container SceneContainer()
    {
        var contexts = new List<SceneContext>();
        _host.FindObjectsOfType(contexts);
        // Fails unless exactly one context is found, so it is usable only after a scene with a
        // context has loaded.
        return Assert.Single(contexts).Container;
    }

    private interface IAudio
    {
    }

    private interface IMissing
    {
    }

    private sealed class Audio : IAudio
    {
    }

    /// <summary>
    /// The trace comes from the container and the name from WithArguments. An explicit argument
    /// beats a binding: the scene container binds the string "game", yet the entries read "scene
    /// init".
    /// </summary>
    private sealed class Ticker(List<string> trace, string name) : IInitializable, ITickable, ILateTickable, IFixedTickable, IDisposable
    {
        public void Initialize() => trace.Add($"{name} init");

        public void Tick() => trace.Add($"{name} tick");

        public void LateTick() => trace.Add($"{name} late");

        public void FixedTick() => trace.Add($"{name} fixed");

        public void Dispose() => trace.Add($"{name} disposed");
    }

    private sealed class ProjectInstaller(List<string> trace) : Installer
    {
        public override void InstallBindings()
        {
            Container.BindInstance(trace);
            Container.Bind<IAudio>().To<Audio>().AsSingle();
            Container.BindInstance("project");
            Container.BindInterfacesTo<Ticker>().AsSingle().WithArguments("project");
            Container.Bind<Mover>().FromNewComponentOnNewSceneObject().AsSingle();
        }
    }

    private sealed class GameInstaller : SceneInstaller
    {
        /// <summary>
        /// The installer is itself injected before InstallBindings runs. IAudio is bound in the
        /// project alone, so the value comes from the parent container.
        /// </summary>
        [Inject]
        private readonly IAudio _audio = null!;

        public string Label { get; set; } = string.Empty;

        public override void InstallBindings()
        {
            Assert.NotNull(_audio);
            Container.BindInstance(Label);
            Container.BindInterfacesTo<Ticker>().AsSingle().WithArguments("scene");
        }
    }

    private sealed class MoverInstaller : Installer
    {
        public override void InstallBindings() =>
            Container.Bind<Mover>().WithId("scene").FromNewComponentOnNewSceneObject().AsSingle().NonLazy();
    }

    private sealed class Player : Behaviour
    {
        [Inject(Optional = true)]
        private readonly IAudio? _audio = null;

        [Inject]
        private readonly List<string> _trace = null!;

        /// <summary>
        /// Runs after the fields are filled, since it already uses _trace. The label is the nearest
        /// string binding, which tells which container did the injection.
        /// </summary>
        [Inject]
        private void Construct(string label) => _trace.Add($"{Name} injected with {label}");

        // Read from the host so that a callback that comes before the injection can still report.
        protected override void OnCreated() =>
            Host.Services.Get<List<string>>().Add($"{Name} created {(_audio is null ? "without" : "with")} audio");
    }

    private sealed class Mover : Behaviour
    {
        [Inject]
        private readonly IAudio _audio = null!;

        /// <summary>
        /// Records what the callback saw at that moment. Looking at _audio later could not show
        /// whether injection came before or after creation.
        /// </summary>
        public string AudioSeenOnCreate { get; private set; } = string.Empty;

        protected override void OnCreated() => AudioSeenOnCreate = _audio is null ? "none" : "present";
    }

    private sealed class NeedsMissing : Behaviour
    {
        [Inject]
        private readonly IMissing _missing = null!;

        public IMissing Missing => _missing;
    }
}
