/*
 * Checks what a hierarchy watcher reports after objects under its root are created, moved or
 * destroyed. The constructor puts the watcher on a root with two children and copies every change
 * it raises into a list of snapshots. Tests alter the scene, step the host and read the newest
 * snapshot, or search the list when the report may fall in either of several frames. The watcher's
 * node tree is also read directly, since it knows nodes that a change does not mention.
 */
using Galvor.Controls.Hierarchy;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Controls.Hierarchy;

/// <summary>The per-frame diff of the hierarchy watcher, read from the change its late pass hands out.</summary>
public sealed class HierarchyTreeTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly SceneObject _root;
    private readonly SceneObject _a;
    private readonly SceneObject _b;
    private readonly HierarchySystem _system;
    private readonly List<Snapshot> _changes = [];

    public HierarchyTreeTests()
    {
        _root = _host.CreateObject("Root");
        _a = _host.CreateObject("A", _root.Transform);
        _b = _host.CreateObject("B", _root.Transform);
        _system = _root.AddComponent<HierarchySystem>();
        // Subscribed before the first step, so the list holds one snapshot for each raise from the
        // first frame on.
        _system.SystemLateUpdate += change => _changes.Add(new Snapshot(change));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Needs at least one stepped frame; on an empty list the index would throw.
    /// </summary>
    private Snapshot Last => _changes[^1];

    [Fact]
    public void An_added_child_is_reported_once_as_created_and_its_own_children_are_mirrored_without_report()
    {
        var child = _host.CreateObject("Child", _a.Transform);
        _host.CreateObject("Grandchild", child.Transform);
        // Read after the objects are created but before the step that mirrors them. The step adds
        // two nodes, Child and Grandchild, though only Child is reported.
        var mirrored = _system.Tree!.NodeCount;

        _host.Step(0.1f);

        Assert.Equal(["Child"], Last.Created);
        Assert.Empty(Last.Removed);
        Assert.Empty(Last.Updated);
        Assert.Equal(mirrored + 2, _system.Tree.NodeCount);
        Assert.NotNull(child.GetComponent<HierarchyListener>());

        // A second frame without changes shows that the creation is not reported again.
        _host.Step(0.1f);
        Assert.Empty(Last.Created);
    }

    [Fact]
    public void A_move_between_watched_parents_is_one_update_of_the_same_node_whose_parent_is_the_new_one()
    {
        var item = _host.CreateObject("Item", _a.Transform);
        _host.Step(0.1f);
        // The node is fetched before the move so that it can be compared by reference: a move must
        // keep the node and not replace it with a new one.
        _system.Tree!.TryGetNode(item.Transform, out var before);

        item.Transform.SetParent(_b.Transform);
        _host.Step(0.1f);

        var update = Assert.Single(Last.UpdatedRecords);
        // For a move, both ends of the record are the same node. Its Parent is already B, so the
        // old parent A can only be read from PreviousParent.
        Assert.Same(update.Created, update.Removed);
        Assert.Same(before, update.Created);
        Assert.Same(_b.Transform, update.Created.Parent!.Transform);
        Assert.Same(_a.Transform, update.PreviousParent!.Transform);
        Assert.Empty(Last.Created);
        Assert.Empty(Last.Removed);
    }

    [Fact]
    public void A_move_out_of_the_root_is_a_removal_and_the_node_keeps_its_listener()
    {
        var item = _host.CreateObject("Item", _a.Transform);
        _host.Step(0.1f);

        item.Transform.SetParent(null);
        _host.Step(0.1f);

        Assert.Equal(["Item"], Last.Removed);
        // Removal here means leaving the root, not destruction. The node stays in the tree's
        // lookup, ready for the object to come back.
        Assert.True(_system.Tree!.TryGetNode(item.Transform, out _));
        Assert.NotNull(item.GetComponent<HierarchyListener>());

        // Outside the root its changes are not reported as arrivals below it.
        _host.CreateObject("Outside", item.Transform);
        _host.Step(0.1f);
        Assert.Empty(Last.Created);

        // Coming back, it arrives as a whole.
        item.Transform.SetParent(_b.Transform);
        _host.Step(0.1f);
        Assert.Equal(["Item"], Last.Created);
    }

    [Fact]
    public void An_arriving_subtree_reports_only_its_top_object()
    {
        // Both objects exist outside the root first, so they arrive in one move. Inner comes along
        // inside Outside and is not listed separately.
        var outside = _host.CreateObject("Outside");
        _host.CreateObject("Inner", outside.Transform);

        outside.Transform.SetParent(_a.Transform);
        _host.Step(0.1f);

        Assert.Equal(["Outside"], Last.Created);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_destroyed_child_is_reported_when_its_parent_is_rebuilt_and_its_subtree_is_marked_at_once(bool wasActive)
    {
        var item = _host.CreateObject("Item", _a.Transform);
        var inner = _host.CreateObject("Inner", item.Transform);
        item.SetActive(wasActive);
        _host.Step(0.1f);
        // The inner node is held from before the destruction, because its mark is read from the
        // node itself after the object is gone.
        _system.Tree!.TryGetNode(inner.Transform, out var innerNode);

        item.Destroy();
        _host.Step(0.1f);
        _host.Step(0.1f);

        // Two frames have been stepped and the report may be in either, so the whole list is
        // searched and not just the last snapshot.
        Assert.Contains(_changes, c => c.Destroyed.Contains("Item"));
        Assert.True(innerNode!.IsDestroyed);
        Assert.False(_system.Tree.TryGetNode(item.Transform, out _));
    }

    [Fact]
    public void A_child_rescued_from_a_parent_destroyed_in_the_same_frame_is_moved_not_destroyed()
    {
        var item = _host.CreateObject("Item", _a.Transform);
        _host.Step(0.1f);
        _system.Tree!.TryGetNode(item.Transform, out var itemNode);

        // The order matters: A is condemned first and its child leaves in the same frame. The
        // watcher must judge the child by where it ends up, under B, and not by the fate of its
        // old parent.
        _a.Destroy();
        item.Transform.SetParent(_b.Transform);
        _host.Step(0.1f);
        _host.Step(0.1f);

        Assert.Contains(_changes, c => c.Updated.Contains("Item"));
        Assert.False(itemNode!.IsDestroyed);
        Assert.Same(_b.Transform, itemNode.Parent!.Transform);
    }

    [Fact]
    public void A_copy_of_a_watched_object_hears_its_own_children()
    {
        _host.CreateObject("Inside", _a.Transform);
        _host.Step(0.1f);

        // A is already watched, so the copy is made from an object that carries a listener. Adding
        // a child to both shows that the copy reports its own children and that the source still
        // reports its own.
        var copy = SceneObject.Instantiate(_a, _root.Transform);
        _host.Step(0.1f);
        _host.CreateObject("Late", copy.Transform);
        _host.CreateObject("LateInOriginal", _a.Transform);
        _host.Step(0.1f);

        // Sorted before comparing, so the test does not depend on the order in which the two
        // parents are visited.
        Assert.Equal(["Late", "LateInOriginal"], Last.Created.Order());
    }

    [Fact]
    public void A_frame_without_changes_still_raises_with_empty_collections()
    {
        _host.Step(0.1f);
        var count = _changes.Count;

        _host.Step(0.1f);

        Assert.Equal(count + 1, _changes.Count);
        Assert.True(Last.IsEmpty);
    }

    [Fact]
    public void Reordering_children_reports_nothing()
    {
        _host.Step(0.1f);

        // B moves from second to first place under the same parent. The diff looks at who the
        // parent is, not at sibling positions.
        _b.Transform.SetAsFirstSibling();
        _host.Step(0.1f);

        Assert.True(Last.IsEmpty);
    }

    [Fact]
    public void Destroying_the_system_unsubscribes_every_node_and_leaves_the_listeners()
    {
        // Kept in a local because the system's Tree becomes null once it is destroyed. The last
        // check updates this tree by hand: an empty result means its nodes no longer hear about
        // the late child.
        var tree = _system.Tree!;
        _system.Destroy();
        _host.Step(0.1f);
        var count = _changes.Count;

        _host.CreateObject("Late", _a.Transform);
        _host.Step(0.1f);

        Assert.Equal(count, _changes.Count);
        Assert.Null(_system.Tree);
        Assert.NotNull(_a.GetComponent<HierarchyListener>());
        Assert.Empty(tree.Update().CreatedNodes);
    }

    [Fact]
    public void Two_watchers_over_nested_roots_both_hear_a_change_however_their_passes_are_ordered()
    {
        // A now has its own watcher inside the area covered by the root's. One watcher consuming
        // the change must not hide it from the other.
        var inner = _a.AddComponent<HierarchySystem>();
        var innerCreated = new List<string>();
        inner.SystemLateUpdate += change =>
        {
            foreach (var node in change.CreatedNodes)
            {
                innerCreated.Add(node.Transform.SceneObject.Name);
            }
        };

        _host.CreateObject("Shared", _a.Transform);
        _host.Step(0.1f);

        Assert.Equal(["Shared"], innerCreated);
        Assert.Contains(_changes, c => c.Created.Contains("Shared"));
    }

    [Theory]
    [InlineData("Root", "Root")]
    [InlineData("A", "Root/A")]
    [InlineData("Deep", "Root/A/Mid/Deep")]
    public void The_full_path_joins_names_from_the_scene_root(string name, string path)
    {
        var mid = _host.CreateObject("Mid", _a.Transform);
        _host.CreateObject("Deep", mid.Transform);
        var target = name switch
        {
            "Root" => _root.Transform,
            "A" => _a.Transform,
            _ => mid.Transform.GetChild(0),
        };

        Assert.Equal(path, target.GetFullPath());
    }

    /// <summary>The change's views are valid only until the next update, so each frame's is copied.</summary>
    private sealed class Snapshot
    {
        /// <summary>
        /// Names are read while the change is being raised, so later checks do not touch its views
        /// or need the objects to be alive. UpdatedRecords must be filled before Updated, which
        /// takes its names from it.
        /// </summary>
        public Snapshot(HierarchyChange change)
        {
            Created = [.. change.CreatedNodes.Select(n => n.Transform.SceneObject.Name)];
            Removed = [.. change.RemovedNodes.Select(n => n.Transform.SceneObject.Name)];
            UpdatedRecords = [.. change.UpdatedNodes];
            Updated = [.. UpdatedRecords.Select(u => u.Transform.SceneObject.Name)];
            Destroyed = [.. Enumerable.Range(0, change.DestroyedNodes.Count).Select(i => change.DestroyedNodes[i].Transform.SceneObject.Name)];
        }

        public List<string> Created { get; }

        public List<string> Removed { get; }

        public List<string> Updated { get; }

        public List<HierarchyTreeNodeUpdate> UpdatedRecords { get; }

        public List<string> Destroyed { get; }

        /// <summary>
        /// Covers the four kinds of change; UpdatedRecords needs no test of its own because Updated
        /// has one name for each record.
        /// </summary>
        public bool IsEmpty => Created.Count == 0 && Removed.Count == 0 && Updated.Count == 0 && Destroyed.Count == 0;
    }
}
