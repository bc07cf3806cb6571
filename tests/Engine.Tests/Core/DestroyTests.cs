/*
 * Checks when destruction takes effect and in which order it runs. Destroy marks an object and
 * what hangs below it at once, while the teardown waits for the end of the frame, so the tests
 * look at the state before a step and again after it. Callback order is read from the lines that
 * the probes write to the host's journal.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Tests.Core.Support;

namespace Tumbli.Engine.Tests.Core;

public sealed class DestroyTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_cascades_children_last_to_first()
    {
        var root = _t.Create("root");
        var first = _t.Create("first", root);
        _t.Create("grandchild", first);
        _t.Create("second", root);
        foreach (var name in new[] { "root", "first", "grandchild", "second" })
        {
            FindByName(root, name).AddComponent<TickingProbe>();
        }

        // One frame gets the creation and start callbacks out of the way, so the cleared journal
        // holds only the frame under test.
        _t.Step();
        _t.Lines.Clear();
        var probe = root.GetComponent<TickingProbe>()!;
        probe.OnUpdateDo = () => root.Destroy();

        _t.Step();

        // The whole hierarchy still gets this frame's later callbacks.
        Assert.Contains("grandchild.OnBeforeRender", _t.Lines);
        // From the first OnDisabled on, the rest of the frame must be teardown alone: the last
        // child first, children before their parent, and both callbacks of one object before the
        // next object.
        var teardown = _t.Lines.SkipWhile(l => !l.EndsWith(".OnDisabled", StringComparison.Ordinal)).ToList();
        Assert.Equal(
        [
            "second.OnDisabled", "second.OnDestroyed",
            "grandchild.OnDisabled", "grandchild.OnDestroyed",
            "first.OnDisabled", "first.OnDestroyed",
            "root.OnDisabled", "root.OnDestroyed",
        ], teardown);
        Assert.Equal(0, _t.Host.Scenes.ActiveScene.RootCount);
    }

    [Fact]
    public void A_destroyed_object_is_destroying_at_once_and_gone_after_the_frame()
    {
        var parent = _t.Create("p");
        var child = _t.Create("c", parent);
        var component = child.AddComponent<Probe>();
        SceneObject? reference = parent;

        parent.Destroy();

        Assert.True(parent.IsDestroying);
        Assert.True(child.IsDestroying);
        Assert.True(component.IsDestroying);
        Assert.False(parent.IsDestroyed);
        // The comparison with null is the engine's own: it stays false while the object is only
        // marked, and turns true after the step although the variable still holds the reference.
        Assert.True(reference != null);
        Assert.True(EngineObject.IsAlive(reference));

        _t.Step();

        Assert.True(parent.IsDestroyed);
        Assert.True(component.IsDestroyed);
        Assert.True(reference == null);
        Assert.False(reference);
        Assert.False(EngineObject.IsAlive(component));
        Assert.Null(child.GetComponent<Probe>());
    }

    [Fact]
    public void Destroying_a_component_removes_only_it_at_the_end_of_the_frame()
    {
        var obj = _t.Create("a");
        var doomed = obj.AddComponent<Probe>();
        var kept = obj.AddComponent<TickingProbe>();

        doomed.Destroy();
        Assert.Same(doomed, obj.GetComponent<Probe>());
        _t.Step();

        // A TickingProbe also answers to Probe, so the same lookup that found the doomed component
        // now finds the kept one.
        Assert.Same(kept, obj.GetComponent<Probe>());
        Assert.True(doomed.IsDestroyed);
        Assert.False(obj.IsDestroyed);
        // Both components start in the step, so the one already marked for destruction still gets
        // its OnStart.
        Assert.Equal(["a.OnCreated", "a.OnEnabled", "a.OnCreated", "a.OnEnabled", "a.OnStart", "a.OnStart"], _t.Lines.Take(6));
        Assert.Contains("a.OnDestroyed", _t.Lines);
    }

    [Fact]
    public void Destroying_a_transform_is_refused_with_an_error()
    {
        var obj = _t.Create("a");

        obj.Transform.Destroy();
        _t.Step();

        Assert.False(obj.IsDestroyed);
        Assert.Single(_t.Errors);
    }

    [Fact]
    public void An_object_never_activated_is_destroyed_without_callbacks()
    {
        var obj = _t.Create("a");
        obj.SetActive(false);
        obj.AddComponent<Probe>();

        obj.Destroy();
        // Asking twice must do no harm: the object ends destroyed and the journal stays empty.
        obj.Destroy();
        _t.Step();

        Assert.Empty(_t.Lines);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void A_destroy_asked_for_by_OnDestroyed_is_carried_out_in_the_same_frame()
    {
        var other = _t.Create("other");
        var chain = _t.Create("chain").AddComponent<DestroyOther>();
        chain.Other = other;

        // The second request is made while the end-of-frame teardown is already running, so that
        // pass must also pick up what is added during it.
        chain.SceneObject.Destroy();
        _t.Step();

        Assert.True(other.IsDestroyed);
    }

    /// <summary>
    /// Finds the root itself as well as its descendants, inactive ones included. Single throws if
    /// the name is missing or occurs twice, so names must be unique below the root.
    /// </summary>
    private static SceneObject FindByName(SceneObject root, string name)
    {
        var all = new List<Transform>();
        root.GetComponentsInChildren(all, includeInactive: true);
        return all.Single(t => t.Name == name).SceneObject;
    }

    private sealed class DestroyOther : Behaviour
    {
        public SceneObject? Other { get; set; }

        protected override void OnDestroyed() => Other?.Destroy();
    }
}
