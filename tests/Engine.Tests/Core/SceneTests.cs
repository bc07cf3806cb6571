/*
 * Checks how scenes are loaded, replaced, added and unloaded through the host's catalogue. A load
 * is only requested by LoadScene: the builder runs in the next step, after which the operation,
 * the events and the callbacks can be checked. The constructor registers the builders and records
 * the load and unload events in _events. Build and Recorder work together to show that creation
 * callbacks wait until a builder has finished.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Tests.Core.Support;

namespace Tumbli.Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly TestHost _t = new();
    private readonly List<string> _events = [];

    public SceneTests()
    {
        _t.Host.Scenes.Catalogue
            .Add("Menu", scene => Build(scene, "menuRoot"), address: "scenes/menu")
            .Add("Game", scene => Build(scene, "gameRoot"))
            .Add("Broken", _ =>
            {
                // Made before the throw, so that a test can see what becomes of a half-built
                // scene.
                new SceneObject("half").AddComponent<Probe>();
                throw new InvalidOperationException("builder failed");
            });
        _t.Host.Scenes.SceneLoaded += (scene, mode) => _events.Add($"loaded {scene.Name} {mode}");
        _t.Host.Scenes.SceneUnloaded += scene => _events.Add($"unloaded {scene.Name}");
    }

    public void Dispose() => _t.Dispose();

    [Fact]
    public void A_load_builds_on_the_next_step_and_callbacks_see_the_wired_scene()
    {
        var op = _t.Host.Scenes.LoadScene("Menu");
        Assert.False(op.IsDone);
        Assert.Equal(0f, op.Progress);
        // Minus one stands for not raised. The expected 0 means Completed came during the first
        // frame, before the frame count moved on.
        var completedIn = -1;
        op.Completed += _ => completedIn = _t.Host.Time.FrameCount;

        _t.Step();

        Assert.True(op.IsDone);
        Assert.False(op.Failed);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(0, completedIn);
        var scene = _t.Host.Scenes.ActiveScene;
        Assert.Same(scene, op.Scene);
        Assert.Equal("Menu", scene.Name);
        Assert.Equal("scenes/menu", scene.Address);
        Assert.Equal(["menuRoot.OnCreated", "menuRoot.OnEnabled", "menuRoot.OnStart"], _t.Lines);
        // The name is recorded only if Child was already set when OnCreated ran, so a null here
        // would mean the callback came in the middle of the build.
        Assert.Equal("menuRoot", scene.GetRootObject(0).GetComponent<Recorder>()!.SeenChild);
        // A new host starts with a scene named Untitled, and a single load unloads it before the
        // new one is announced.
        Assert.Equal(["unloaded Untitled", "loaded Menu Single"], _events);
    }

    [Fact]
    public void A_single_load_destroys_the_old_scene_but_not_survivors()
    {
        // Finds the Menu scene by its address instead of its name.
        _t.Host.Scenes.LoadScene("scenes/menu");
        _t.Step();
        var menu = _t.Host.Scenes.ActiveScene;
        var survivor = _t.Create("survivor");
        survivor.AddComponent<Probe>();
        survivor.SurviveSceneLoads();
        // Gets the survivor's OnStart over with, so that the lines compared later come from the
        // load alone.
        _t.Step();
        var oldRoot = menu.GetRootObject(0);
        _t.Lines.Clear();

        _t.Host.Scenes.LoadScene("Game");
        _t.Step();

        Assert.True(oldRoot.IsDestroyed);
        Assert.False(menu.IsLoaded);
        Assert.False(survivor.IsDestroyed);
        Assert.True(survivor.ActiveInHierarchy);
        Assert.Equal("Game", _t.Host.Scenes.ActiveScene.Name);
        // The scene that holds the survivors is not counted.
        Assert.Equal(1, _t.Host.Scenes.SceneCount);
        Assert.Equal(["menuRoot.OnDisabled", "menuRoot.OnDestroyed", "gameRoot.OnCreated", "gameRoot.OnEnabled", "gameRoot.OnStart"], _t.Lines);
    }

    [Fact]
    public void An_additive_load_keeps_the_active_scene_and_can_be_unloaded()
    {
        _t.Host.Scenes.LoadScene("Menu");
        _t.Step();
        // Additive leaves Menu both loaded and active, so the new scene is reached through the
        // operation and not through ActiveScene.
        var op = _t.Host.Scenes.LoadScene("Game", LoadSceneMode.Additive);
        _t.Step();

        Assert.Equal(2, _t.Host.Scenes.SceneCount);
        Assert.Equal("Menu", _t.Host.Scenes.ActiveScene.Name);
        Assert.Equal("gameRoot", op.Scene!.GetRootObject(0).Name);

        var unload = _t.Host.Scenes.UnloadScene(op.Scene);
        _t.Step();

        Assert.True(unload.IsDone);
        Assert.False(op.Scene.IsLoaded);
        Assert.Equal(1, _t.Host.Scenes.SceneCount);
        Assert.Contains("gameRoot.OnDestroyed", _t.Lines);
    }

    [Fact]
    public void The_catalogue_lists_each_scene_once_in_the_order_added_a_replaced_one_where_its_replacement_came()
    {
        var catalogue = _t.Host.Scenes.Catalogue;
        // Menu was first in the catalogue. Adding it again drops that entry and puts the new one
        // at the end, after Settings.
        catalogue.Add("Settings", _ => { }).Add("Menu", _ => { });

        Assert.Equal(["Game", "Broken", "Settings", "Menu"], catalogue.Entries.Select(e => e.Name));
        Assert.Equal(catalogue.Count, catalogue.Entries.Count);
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("")]
    public void A_missing_scene_is_logged_and_fails_without_throwing(string name)
    {
        var op = _t.Host.Scenes.LoadScene(name);
        var completed = false;
        // Completed is raised for a failed load too, so code waiting on it does not hang on a
        // wrong name.
        op.Completed += _ => completed = true;
        _t.Step();

        Assert.True(op.IsDone);
        Assert.True(op.Failed);
        Assert.True(completed);
        Assert.Null(op.Scene);
        Assert.Contains($"'{name}' is not in the scene catalogue", Assert.Single(_t.Errors).Message, StringComparison.Ordinal);
        // The failed load leaves the current scene in place.
        Assert.Equal("Untitled", _t.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_throwing_builder_is_logged_and_the_operation_fails_with_what_was_built_alive()
    {
        var op = _t.Host.Scenes.LoadScene("Broken");
        _t.Step();

        Assert.True(op.Failed);
        Assert.Contains("Building scene 'Broken'", Assert.Single(_t.Errors).Message, StringComparison.Ordinal);
        // The object made before the exception is kept and goes through its normal life cycle in
        // the same step.
        Assert.Equal(["half.OnCreated", "half.OnEnabled", "half.OnStart"], _t.Lines);
    }

    [Fact]
    public void The_only_loaded_scene_cannot_be_unloaded()
    {
        // A new host has just the one scene, so this request is refused with a single logged
        // error.
        var op = _t.Host.Scenes.UnloadScene(_t.Host.Scenes.ActiveScene);
        _t.Step();

        Assert.True(op.Failed);
        Assert.Single(_t.Errors);
        Assert.True(_t.Host.Scenes.ActiveScene.IsLoaded);
    }

    [Fact]
    public void Only_root_objects_survive_scene_loads()
    {
        var parent = _t.Create("parent");
        var child = _t.Create("child", parent);

        // The child has a parent, so the call only logs a warning and the object stays in its
        // scene.
        child.SurviveSceneLoads();

        Assert.Same(_t.Host.Scenes.ActiveScene, child.Scene);
        Assert.Equal(LogLevel.Warning, Assert.Single(_t.Host.Log.Entries).Level);
    }

    /// <summary>
    /// Builds a root with a probe, a recorder and one child. New objects land in the scene under
    /// construction without being told so, which the last assertion checks. If it fails, the
    /// exception is caught as a builder failure, so the test sees a failed operation.
    /// </summary>
    private static void Build(Scene scene, string rootName)
    {
        var root = new SceneObject(rootName);
        root.AddComponent<Probe>();
        var recorder = root.AddComponent<Recorder>();
        var child = new SceneObject("child", root.Transform);

        // Set after AddComponent: the creation callbacks must still see it.
        recorder.Child = child;
        Assert.Same(scene, root.Scene);
    }

    /// <summary>
    /// Stores its own object's name, not the child's, and only as a sign that Child was set by the
    /// time OnCreated ran.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public SceneObject? Child;

        public string? SeenChild { get; private set; }

        protected override void OnCreated() => SeenChild = Child is null ? null : Name;
    }
}
