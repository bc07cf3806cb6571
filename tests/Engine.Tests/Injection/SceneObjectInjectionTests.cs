/*
 * Checks injection into scene objects that are built by hand, copied from templates or made by a
 * pool, using a plain Container and no scene context. The constructor binds the trace list and a
 * single IAudio for each test. Tile writes one entry when its Construct method is injected and
 * another when its creation callback runs, so the order in _trace shows which came first. Other
 * fixtures cover extra arguments, failing injection and pooling.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Tumbli.Engine.Tests.Injection;

public sealed class SceneObjectInjectionTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly Container _container = new();
    private readonly List<string> _trace = [];

    public SceneObjectInjectionTests()
    {
        _container.BindInstance(_trace);
        _container.Bind<IAudio>().To<Audio>().AsSingle();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Inject_scene_object_fills_fields_and_calls_methods_of_every_component_below_inactive_included()
    {
        var root = _host.CreateObject("Root");
        var tile = root.AddComponent<Tile>();
        var child = _host.CreateObject("Child", root.Transform);
        // Makes the grandchild inactive in the hierarchy too, so the walk is tested both on a
        // switched-off object and below one.
        child.SetActive(false);
        var childTile = child.AddComponent<Tile>();
        var grandChild = _host.CreateObject("Grandchild", child.Transform).AddComponent<Tile>();

        // These objects already exist, so injection may come after a creation callback. Such a
        // callback leaves no entry, because Tile writes through a null-conditional _trace, and
        // only "constructed" lines are expected.
        _container.InjectSceneObject(root);

        Assert.All([tile, childTile, grandChild], t => Assert.Same(_container.Resolve<IAudio>(), t.Audio));
        Assert.Equal(["Root constructed", "Child constructed", "Grandchild constructed"], _trace);
    }

    [Fact]
    public void Instantiated_template_is_injected_before_its_callbacks_and_keeps_its_parent()
    {
        var template = _host.CreateTemplate("TileTemplate");
        template.AddComponent<Tile>();
        _host.CreateObject("Part", template.Transform).AddComponent<Tile>();
        var parent = _host.CreateObject("Board").Transform;

        var copy = _container.InstantiateTemplate(template, parent);

        Assert.Same(parent, copy.Transform.Parent);
        Assert.True(copy.ActiveInHierarchy);
        // The whole copy is injected before its first callback: "Part constructed" precedes
        // "TileTemplate created". A callback may therefore use injected members of other
        // components in the same copy.
        Assert.Equal(
            ["TileTemplate constructed", "Part constructed", "TileTemplate created with audio", "Part created with audio"],
            _trace);
        // Only the copy is injected. A filled template would carry one container's objects into
        // later copies.
        Assert.Null(template.GetComponent<Tile>()!.Audio);
    }

    [Fact]
    public void An_inactive_template_gives_an_injected_inactive_copy_whose_callbacks_wait()
    {
        var template = _host.CreateTemplate("TileTemplate");
        // The copy inherits this inactive state, so injection happens at once while the creation
        // callback waits for SetActive.
        template.SetActive(false);
        template.AddComponent<Tile>();

        var copy = _container.InstantiateTemplate(template);
        Assert.Equal(["TileTemplate constructed"], _trace);

        copy.SetActive(true);
        Assert.Equal("TileTemplate created with audio", _trace[^1]);
    }

    [Fact]
    public void Extra_arguments_reach_any_component_of_the_copy_and_an_unused_one_is_an_error()
    {
        var template = _host.CreateTemplate("Button");
        template.AddComponent<Tile>();
        template.AddComponent<Labelled>();

        // Passing a component as the template returns the matching component of the copy. The
        // payload reaches Labelled although Tile, which has no use for it, was added first.
        var button = _container.InstantiateTemplate(template.GetComponent<Labelled>()!, null, new Payload("Play"));
        Assert.Equal("Play", button.Payload!.Text);

        // The payload is taken by Labelled, which leaves 42 as the one argument that no component
        // accepts.
        var error = Assert.Throws<InjectionException>(() => _container.InstantiateTemplate(template, null, new Payload("x"), 42));
        Assert.Contains("Int32", error.Message);
    }

    [Fact]
    public void A_copy_whose_injection_fails_never_runs_and_is_destroyed()
    {
        var template = _host.CreateTemplate("Broken");
        template.AddComponent<NeedsMissing>();

        var error = Assert.Throws<InjectionException>(() => _container.InstantiateTemplate(template));
        // Gives a delayed destruction, or a callback still waiting, the chance to happen before
        // the checks below.
        _host.Step(0.016f);

        Assert.Contains("SceneObjectInjectionTests.IMissing", error.Message);
        var found = new List<NeedsMissing>();
        // Inactive objects are included so that a failed copy that was merely switched off would
        // also be found.
        _host.FindObjectsOfType(found, includeInactive: true);
        Assert.Empty(found);
        // The text comes from NeedsMissing.OnCreated and must stay in step with it, or this check
        // would pass without proving anything.
        Assert.DoesNotContain(_host.Log.Entries, e => e.Message.Contains("half-injected", StringComparison.Ordinal));
    }

    [Fact]
    public void Instantiate_component_injects_before_the_creation_callback()
    {
        var target = _host.CreateObject("Target");

        var tile = _container.InstantiateComponent<Tile>(target);

        Assert.Same(target, tile.SceneObject);
        Assert.Equal(["Target constructed", "Target created with audio"], _trace);
    }

    [Fact]
    public void A_pool_of_components_destroys_the_objects_it_does_not_keep()
    {
        // With room for one idle item, despawning the first tile fills the pool, and the second is
        // surplus, so its scene object is destroyed.
        _container.BindMemoryPool<Tile, TilePool>().WithMaxSize(1).FromFactory<TileFactory>();
        var pool = _container.Resolve<TilePool>();
        var first = pool.Spawn();
        var second = pool.Spawn();

        pool.Despawn(first);
        pool.Despawn(second);
        // Destruction is checked only after a frame, so the test does not depend on it being
        // immediate.
        _host.Step(0.016f);

        Assert.False(first.IsDestroyed);
        Assert.True(second.SceneObject.IsDestroyed);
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

    private sealed record Payload(string Text);

    private sealed class Tile : Behaviour
    {
        [Inject]
        private readonly List<string> _trace = null!;

        [Inject]
        public IAudio? Audio { get; private set; }

        [Inject]
        private void Construct() => _trace.Add($"{Name} constructed");

        protected override void OnCreated() => _trace?.Add($"{Name} created {(Audio is null ? "without" : "with")} audio");
    }

    private sealed class Labelled : Behaviour
    {
        [Inject]
        public Payload? Payload { get; private set; }
    }

    private sealed class NeedsMissing : Behaviour
    {
        [Inject]
        private readonly IMissing _missing = null!;

        public IMissing Missing => _missing;

        protected override void OnCreated() => Host.Log.Error("a half-injected copy ran");
    }

    private sealed class TilePool : MemoryPool<Tile>
    {
    }

    /// <summary>
    /// Puts every tile on a new scene object of its own, so the pool can destroy one without
    /// touching another. The instantiator is supplied by the container and injects the tile as it
    /// is added.
    /// </summary>
    private sealed class TileFactory(IInstantiator instantiator) : IFactory<Tile>
    {
        public Tile Create() => instantiator.InstantiateComponent<Tile>(new SceneObject("Pooled"));
    }
}
