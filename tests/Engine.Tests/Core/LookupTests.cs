/*
 * Checks how components and objects are found: on one object, down a subtree, up through the
 * parents, by tag and across scenes. Most tests search the tree that Tree() builds, where the
 * inactive b hides b1 as well, so that one search gives different results with and without
 * inactive objects. Derived and Other share IMarker but only Derived extends Base, which lets a
 * test tell matching by interface from matching by class.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Tests.Core.Support;

namespace Tumbli.Engine.Tests.Core;

public sealed class LookupTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    private interface IMarker
    {
    }

    private class Base : Behaviour
    {
    }

    private sealed class Derived : Base, IMarker
    {
    }

    private sealed class Other : Behaviour, IMarker
    {
    }

    [Fact]
    public void GetComponent_matches_class_base_class_and_interface_in_component_order()
    {
        var obj = _t.Create("a");
        var derived = obj.AddComponent<Derived>();
        var other = obj.AddComponent<Other>();

        Assert.Same(derived, obj.GetComponent<Derived>());
        Assert.Same(derived, obj.GetComponent<Base>());
        Assert.Same(derived, obj.GetComponent<IMarker>());
        // The transform is itself a component and comes before the added ones, so the widest type
        // finds it first.
        Assert.Same(obj.Transform, obj.GetComponent<Component>());
        Assert.Same(other, other.GetComponent<Other>());
        Assert.Null(obj.GetComponent<Probe>());
        Assert.False(obj.TryGetComponent<Probe>(out _));

        // The list starts with an entry to show that GetComponents appends and does not clear:
        // derived is there twice afterwards.
        var markers = new List<IMarker> { derived };
        obj.GetComponents(markers);
        Assert.Equal<IMarker>([derived, derived, other], markers);
    }

    /// <summary>
    /// Without inactive objects the walk leaves out b and everything below it, even though b1's own
    /// flag is still on. The root is part of its own search and comes first.
    /// </summary>
    [Theory]
    [InlineData(false, "root,a,a1,c")]
    [InlineData(true, "root,a,a1,b,b1,c")]
    public void In_children_lookups_walk_depth_first_in_sibling_order(bool includeInactive, string expected)
    {
        var root = Tree();

        var found = new List<IMarker>();
        root.GetComponentsInChildren(found, includeInactive);

        Assert.Equal(expected, string.Join(",", found.Select(m => ((Component)m).Name)));
        Assert.Equal("root", ((Component)root.GetComponentInChildren<IMarker>(includeInactive)!).Name);
    }

    [Fact]
    public void Sibling_order_changes_the_walk_and_inactive_subtrees_are_skipped()
    {
        var root = Tree();
        var c = root.Transform.GetChild(2);
        // Turns the order a, b, c into c, a, b, which is why b is read from index 2 below.
        c.SetSiblingIndex(0);

        Assert.Equal("c", root.Transform.GetChild(0).Name);
        Assert.Equal(0, c.GetSiblingIndex());
        var b = root.Transform.GetChild(2).SceneObject;
        Assert.Equal("b", b.Name);
        // Being the starting point makes no exception: b is inactive, so its own component is not
        // found either.
        Assert.Null(b.GetComponentInChildren<IMarker>());
        Assert.Equal("b", ((Component)b.GetComponentInChildren<IMarker>(includeInactive: true)!).Name);
        Assert.Equal("c", ((Component)root.Transform.GetChild(0).SceneObject.GetComponentInChildren<Other>()!).Name);
    }

    [Fact]
    public void GetComponentInParent_starts_at_self_and_skips_inactive_parents_unless_asked()
    {
        var root = Tree();
        var b1 = root.Transform.GetChild(1).GetChild(0);
        var top = root.GetComponent<Derived>();
        var inactiveParent = b1.Parent!.GetComponent<Derived>();

        // b1 carries an IMarker itself, so the search ends there before it reaches the one on b.
        Assert.Same(b1.GetComponent<Other>(), b1.GetComponentInParent<IMarker>(includeInactive: true));
        // Passes over the Derived on inactive b and goes on up to the root.
        Assert.Same(top, b1.GetComponentInParent<Derived>());
        Assert.Same(inactiveParent, b1.GetComponentInParent<Derived>(includeInactive: true));
    }

    [Fact]
    public void Tags_find_active_objects_in_scene_order()
    {
        var root = Tree();
        root.Transform.GetChild(0).Tag = "Player";
        // This is b1, which is tagged but inactive through its parent, so it is missing from the
        // results.
        root.Transform.GetChild(1).GetChild(0).Tag = "Player";
        root.Transform.GetChild(2).Tag = "Player";

        var found = new List<SceneObject>();
        SceneObject.FindObjectsWithTag("Player", found);

        Assert.Equal(["a", "c"], found.Select(o => o.Name));
        Assert.Equal("a", SceneObject.FindWithTag("Player")!.Name);
        Assert.Null(_t.Host.FindWithTag("Nobody"));
        // Objects that were given no tag carry the default one, and the root is the first of them
        // in scene order.
        Assert.Same(root, _t.Host.FindWithTag(SceneObject.DefaultTag));
    }

    [Fact]
    public void Scene_wide_search_covers_all_roots_and_survivors()
    {
        Tree();
        var survivor = _t.Create("survivor");
        survivor.AddComponent<Other>();
        survivor.SurviveSceneLoads();

        var found = new List<Other>();
        _t.Host.FindObjectsOfType(found);

        // b1 is left out as inactive, and the survivor comes last because it has moved to the
        // surviving scene.
        Assert.Equal(["a1", "c", "survivor"], found.Select(o => o.Name));
        Assert.Same(survivor.Scene, _t.Host.Scenes.SurvivingScene);
    }

    /// <summary>root(Derived) → a(Derived) → a1(Other); b(inactive, Derived) → b1(Other); c(Other).</summary>
    private SceneObject Tree()
    {
        var root = _t.Create("root");
        root.AddComponent<Derived>();
        var a = _t.Create("a", root);
        a.AddComponent<Derived>();
        _t.Create("a1", a).AddComponent<Other>();
        var b = _t.Create("b", root);
        b.AddComponent<Derived>();
        _t.Create("b1", b).AddComponent<Other>();
        // Done after b1 is added, so the components below were created while active and only b's
        // own flag is off.
        b.SetActive(false);
        _t.Create("c", root).AddComponent<Other>();
        return root;
    }
}
