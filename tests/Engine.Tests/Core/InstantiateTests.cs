/*
 * Checks what a copy made by SceneObject.Instantiate takes from its template and when its
 * callbacks run. References to objects within the copied hierarchy must point at their
 * counterparts in the copy, while references to anything outside stay as they are. The small
 * behaviours declared here each hold references in a different shape, or act during creation. The
 * tests build a template, copy it, and compare the copy's fields, the template's own fields or the
 * journal.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tests.Core.Support;

namespace Tumbli.Engine.Tests.Core;

public sealed class InstantiateTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// One field for each shape the copier must handle: direct references, one hidden behind
    /// object, arrays, lists and plain values, along with members that must not be carried over.
    /// </summary>
    private sealed class Wired : Behaviour
    {
        public SceneObject? Target;
        public Transform? TargetTransform;
        public Wired? Peer;
        public object? Untyped;
        public Component[] Array = [];
        public List<Transform> List = [];
        public int[] Numbers = [];
        public List<string> Names = [];
        /// <summary>
        /// Not carried over: the copy keeps the empty dictionary from its own initializer, and the
        /// template keeps its entry.
        /// </summary>
        public readonly Dictionary<string, int> Counts = [];
        /// <summary>
        /// Stays null in the template, whose OnCreated runs as soon as the component is added and
        /// before Peer is set. A name here in a copy therefore proves that its references were in
        /// place before the callback.
        /// </summary>
        public string? SeenInCreated;
        public event Action? Poked;

        public int Counter { get; set; }

        /// <summary>
        /// An event can be compared with null only inside the class that declares it, so the test
        /// needs this property.
        /// </summary>
        public bool HasSubscribers => Poked is not null;

        protected override void OnCreated() => SeenInCreated = Peer?.SceneObject.Name;
    }

    /// <summary>Scene references held in fields declared as list and sequence interfaces.</summary>
    private sealed class Listed : Behaviour
    {
        public IReadOnlyList<Transform> FromArray = [];
        public IReadOnlyList<Transform> FromList = new List<Transform>();
        public IEnumerable<Transform> Lazy = [];
        public IList<int> Numbers = new List<int>();
        public IReadOnlyList<Transform>? Missing = null;
    }

    /// <summary>
    /// Keeps its references in a private dictionary, which the copy does not receive by itself, so
    /// it rebuilds them in the hook.
    /// </summary>
    private sealed class Hooked : Behaviour, ICopyHook
    {
        private readonly Dictionary<string, SceneObject> _byName = [];

        public IReadOnlyDictionary<string, SceneObject> ByName => _byName;

        public void Register(SceneObject obj) => _byName[obj.Name] = obj;

        /// <summary>
        /// Called on the copy, with the component it was made from as the template. The names stay
        /// as keys; Remap gives the counterpart of an object that was copied too, and the same
        /// object when it lies outside the hierarchy.
        /// </summary>
        public void OnCopied(Component template, CopyMap map)
        {
            var source = (Hooked)template;
            _byName.Clear();
            foreach (var (name, obj) in source._byName)
            {
                _byName[name] = map.Remap(obj)!;
            }
        }
    }

    [Fact]
    public void References_inside_the_hierarchy_are_remapped_and_outside_ones_kept()
    {
        // Not below the template, so references to it must come through unchanged.
        var outside = _t.Create("outside");
        var template = _t.Create("root");
        var child = _t.Create("child", template);
        var rootWired = template.AddComponent<Wired>();
        var childWired = child.AddComponent<Wired>();
        rootWired.Target = child;
        rootWired.TargetTransform = outside.Transform;
        rootWired.Peer = childWired;
        // The field's type says nothing of a scene reference, so the value itself must be looked
        // at for it to be remapped.
        rootWired.Untyped = child.Transform;
        // Mixes a copied child, an outside object and the component itself, to show that each
        // element is decided on its own and the order is kept.
        rootWired.Array = [childWired, outside.Transform, rootWired];
        rootWired.List = [child.Transform, outside.Transform];
        rootWired.Numbers = [1, 2];
        rootWired.Names = ["x"];
        rootWired.Counter = 7;
        rootWired.Counts["kept in the template"] = 1;
        // Closes a circle between the two components, so neither can be finished before the other
        // exists.
        childWired.Peer = rootWired;
        // Gives the template a subscriber, without which the check on the copy would pass for
        // nothing.
        rootWired.Poked += () => { };

        var copy = SceneObject.Instantiate(template);
        var copyChild = copy.Transform.GetChild(0).SceneObject;
        var wired = copy.GetComponent<Wired>()!;
        var copyChildWired = copyChild.GetComponent<Wired>()!;

        Assert.NotSame(template, copy);
        Assert.Same(copyChild, wired.Target);
        Assert.Same(outside.Transform, wired.TargetTransform);
        Assert.Same(copyChildWired, wired.Peer);
        Assert.Same(copyChild.Transform, wired.Untyped);
        Assert.Equal<Component>([copyChildWired, outside.Transform, wired], wired.Array);
        Assert.NotSame(rootWired.Array, wired.Array);
        Assert.Equal([copyChild.Transform, outside.Transform], wired.List);
        Assert.NotSame(rootWired.List, wired.List);
        Assert.Equal([1, 2], wired.Numbers);
        Assert.NotSame(rootWired.Numbers, wired.Numbers);
        Assert.NotSame(rootWired.Names, wired.Names);
        Assert.Equal(7, wired.Counter);
        Assert.Same(wired, copyChildWired.Peer);
        Assert.False(wired.HasSubscribers);
        Assert.Empty(wired.Counts);
        Assert.Single(rootWired.Counts);

        // Creation callbacks ran only once the copy was wired: each saw its copied peer.
        Assert.Equal("child", wired.SeenInCreated);
        Assert.Same(copyChildWired.Peer!.SceneObject, copy);
    }

    [Fact]
    public void A_field_declared_as_a_list_interface_gets_a_list_of_its_own_with_references_remapped()
    {
        var outside = _t.Create("outside");
        var template = _t.Create("root");
        var child = _t.Create("child", template);
        var listed = template.AddComponent<Listed>();
        listed.FromArray = new[] { child.Transform, outside.Transform };
        listed.FromList = new List<Transform> { outside.Transform, child.Transform };
        // Select gives an iterator, neither an array nor a list. Handing the same iterator to the
        // copy would yield the template's child, so the elements must be read out and remapped.
        listed.Lazy = new[] { child.Transform }.Select(t => t);
        listed.Numbers = new List<int> { 3, 4 };

        var copy = SceneObject.Instantiate(template).GetComponent<Listed>()!;
        var copyChild = copy.Transform.GetChild(0);

        Assert.Equal([copyChild, outside.Transform], copy.FromArray);
        // The copy of an array is again an array of the same element type, although the field is
        // declared only as an interface.
        Assert.IsType<Transform[]>(copy.FromArray);
        Assert.Equal([outside.Transform, copyChild], copy.FromList);
        Assert.NotSame(listed.FromList, copy.FromList);
        Assert.Equal([copyChild], copy.Lazy);
        Assert.Equal([3, 4], copy.Numbers);
        Assert.NotSame(listed.Numbers, copy.Numbers);
        Assert.Null(copy.Missing);

        // The template keeps its own.
        Assert.Equal([child.Transform, outside.Transform], listed.FromArray);
    }

    [Fact]
    public void An_inactive_template_gives_an_inactive_copy_whose_callbacks_have_not_run()
    {
        var template = _t.Create("t");
        template.SetActive(false);
        // The child is active itself but sits below an inactive object, which is enough to hold
        // back its callbacks, in the template and in the copy.
        _t.Create("child", template).AddComponent<Probe>();
        template.AddComponent<TickingProbe>();

        var copy = SceneObject.Instantiate(template, _t.Create("parent").Transform);
        _t.RunFrames(2);

        Assert.False(copy.ActiveSelf);
        Assert.False(copy.ActiveInHierarchy);
        Assert.Empty(_t.Lines);

        copy.SetActive(true);

        // Activation runs the callbacks held back, parent before child, within the call. OnStart
        // is missing because no frame has been stepped since. The template is still inactive, so
        // the lines are the copy's.
        Assert.Equal(["t.OnCreated", "t.OnEnabled", "child.OnCreated", "child.OnEnabled"], _t.Lines);
        Assert.False(template.ActiveSelf);
    }

    [Fact]
    public void A_copy_keeps_local_transform_names_tags_layers_enabled_flags_and_active_children()
    {
        var template = _t.Create("t");
        template.Tag = "Enemy";
        template.Layer = 5;
        template.Transform.LocalPosition = new Vector3(1, 2, 0);
        template.Transform.LocalScale = new Vector3(2, 2, 1);
        var off = _t.Create("off", template);
        off.SetActive(false);
        var probe = template.AddComponent<Probe>();
        probe.Enabled = false;
        var parent = _t.Create("parent");
        // Moved away from the origin to tell local from world: the copy keeps its local (1, 2, 0)
        // and so ends up at (11, 2, 0).
        parent.Transform.Position = new Vector3(10, 0, 0);

        var copy = SceneObject.Instantiate(template, parent.Transform);

        Assert.Equal("t", copy.Name);
        Assert.Equal("Enemy", copy.Tag);
        Assert.Equal(5, copy.Layer);
        Assert.Equal(new Vector3(1, 2, 0), copy.Transform.LocalPosition);
        Assert.Equal(new Vector3(11, 2, 0), copy.Transform.Position);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.False(copy.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(copy.GetComponent<Probe>()!.Enabled);
    }

    [Fact]
    public void Instantiate_of_a_component_returns_the_matching_copy_and_the_hook_remaps_private_maps()
    {
        var holder = _t.Create("holder");
        var template = _t.Create("t", holder);
        var child = _t.Create("c", template);
        var hooked = template.AddComponent<Hooked>();
        // One object inside the copied hierarchy and one above it, so both outcomes of Remap are
        // met.
        hooked.Register(child);
        hooked.Register(holder);

        // Only the component's own object and its children are copied, not its parent.
        var copy = SceneObject.Instantiate(hooked);

        Assert.Equal("t", copy.Name);
        Assert.NotSame(hooked, copy);
        Assert.Null(copy.Transform.Parent);
        Assert.Same(copy.Transform.GetChild(0).SceneObject, copy.ByName["c"]);
        Assert.Same(holder, copy.ByName["holder"]);
    }

    [Fact]
    public void The_before_callbacks_action_runs_after_wiring_and_before_OnCreated()
    {
        var template = _t.Create("t");
        template.AddComponent<Probe>();

        SceneObject.Instantiate(template, null, copy => _t.Journal.Write($"inject {copy.Name}"));

        // The first two lines come from adding the probe to the template itself. The action then
        // runs for the copy while its callbacks are still to come, which leaves room to supply
        // what OnCreated needs.
        Assert.Equal(["t.OnCreated", "t.OnEnabled", "inject t", "t.OnCreated", "t.OnEnabled"], _t.Lines);
    }

    [Fact]
    public void A_template_never_gets_callbacks_and_its_copies_live()
    {
        var template = _t.Host.CreateTemplate("bubble");
        template.AddComponent<TickingProbe>();
        _t.Host.CreateObject("child", template.Transform).AddComponent<Probe>();
        // Two frames in which a live object would have been created, started and updated; neither
        // the template nor its child writes a line, and a search does not find them.
        _t.RunFrames(2);
        Assert.Empty(_t.Lines);
        Assert.Null(_t.Host.FindObjectOfType<Probe>());
        Assert.True(template.IsTemplate);

        var copy = SceneObject.Instantiate(template);
        _t.Step();

        Assert.False(copy.IsTemplate);
        Assert.Same(_t.Host.Scenes.ActiveScene, copy.Scene);
        // Creation runs within Instantiate, parent before child. The step then starts both objects
        // before the first update. Only seven lines are compared, so later callbacks of the frame
        // do not matter.
        Assert.Equal(["bubble.OnCreated", "bubble.OnEnabled", "child.OnCreated", "child.OnEnabled", "bubble.OnStart", "child.OnStart", "bubble.OnUpdate"], _t.Lines.Take(7));
    }

    [Fact]
    public void Instantiate_inside_OnCreated_runs_the_copy_callbacks_before_it_returns()
    {
        var template = _t.Host.CreateTemplate("inner");
        template.AddComponent<Probe>();
        var spawner = _t.Create("spawner");
        // Switched off first, because adding a component to an active object runs OnCreated at
        // once, before Template could be set.
        spawner.SetActive(false);
        spawner.AddComponent<Spawner>().Template = template;

        spawner.SetActive(true);

        // The copy's lines come before "spawned", so they were not put off until the outer
        // callback had ended.
        Assert.Equal(["inner.OnCreated", "inner.OnEnabled", "spawned"], _t.Lines);
    }

    [Fact]
    public void A_destroyed_template_is_refused()
    {
        var template = _t.Create("t");
        template.Destroy();
        // Destroy only marks the template; the step completes it, and from then on copying must
        // throw.
        _t.Step();

        Assert.Throws<ArgumentException>(() => SceneObject.Instantiate(template));
    }

    private sealed class Spawner : Behaviour
    {
        public SceneObject? Template;

        protected override void OnCreated()
        {
            SceneObject.Instantiate(Template!);
            // Written to the journal the probes use, so its place among their lines shows when
            // Instantiate returned.
            Host.Services.Get<Journal>().Write("spawned");
        }
    }
}
