/*
 * Checks two kinds of notice: the change count a cache compares to learn that a world pose may be
 * stale, and the callbacks told of changed children or of an object's end. The count tests note
 * the number, make a change and compare. The callback tests put an Ear on an object, which writes
 * what it hears into a list shared by the ears of that test, so one list shows both what was told
 * and in which order. Destruction is deferred, so tests that need it finished step the host first.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tests.Core.Support;

namespace Tumbli.Engine.Tests.Core;

/// <summary>What the engine tells caches and watchers: a transform's change count, its children's changes and an object's end.</summary>
public sealed class ChangeNoticeTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    public static TheoryData<string> Moves => ["own position", "own rotation", "own scale", "parent moves", "grandparent scales", "new parent", "to the root"];

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_change_count_rises_with_every_change_of_the_world_pose_and_stays_otherwise(string move)
    {
        var grandparent = _t.Create("g").Transform;
        var parent = _t.Create("p", grandparent.SceneObject).Transform;
        var other = _t.Create("o").Transform;
        other.Position = new Vector3(3f, 0f, 0f);
        var t = _t.Create("t", parent.SceneObject).Transform;
        // Reading the matrix brings the pose up to date before the count is noted, so the steps up
        // to the first assertion hold nothing that should raise it.
        _ = t.LocalToWorldMatrix;
        var before = t.ChangeCount;
        _ = t.Position;
        // The only child is already at index 0, so this moves nothing; a new name on an ancestor
        // does not touch the pose either.
        t.SetSiblingIndex(0);
        grandparent.SceneObject.Name = "renamed";
        Assert.Equal(before, t.ChangeCount);

        switch (move)
        {
            case "own position": t.LocalPosition = Vector3.UnitX; break;
            case "own rotation": t.LocalEulerAngles = new Vector3(0f, 0f, 30f); break;
            case "own scale": t.LocalScale = new Vector3(2f); break;
            case "parent moves": parent.Position = Vector3.UnitY; break;
            case "grandparent scales": grandparent.LocalScale = new Vector3(3f); break;
            // The local pose is kept, so the new parent at x = 3 carries the object along in the
            // world.
            case "new parent": t.SetParent(other, worldPositionStays: false); break;
            // No ancestor has been moved here, so the object stays where it was, yet the count
            // must still differ.
            case "to the root": t.SetParent(null); break;
        }

        Assert.NotEqual(before, t.ChangeCount);
    }

    /// <summary>
    /// A cache may compare counts without reading the pose. The first change must show at once; the
    /// next two come before any read, and reading then gives the parent's (2, 0, 0) plus the own
    /// (0, 1, 0). After that read a further change must show again.
    /// </summary>
    [Fact]
    public void Changes_made_before_the_world_pose_is_read_again_all_show_in_the_count()
    {
        var parent = _t.Create("p").Transform;
        var t = _t.Create("t", parent.SceneObject).Transform;
        _ = t.Position;
        var seen = t.ChangeCount;

        parent.LocalPosition = Vector3.UnitX;
        var afterFirst = t.ChangeCount;
        parent.LocalPosition = new Vector3(2f, 0f, 0f);
        t.LocalPosition = Vector3.UnitY;

        Assert.NotEqual(seen, afterFirst);
        Assert.Equal(new Vector3(2f, 1f, 0f), t.Position);
        var read = t.ChangeCount;
        parent.LocalPosition = Vector3.Zero;
        Assert.NotEqual(read, t.ChangeCount);
    }

    [Fact]
    public void Each_parent_whose_children_change_or_change_places_is_told_and_an_inactive_one_too()
    {
        var a = _t.Create("a");
        var b = _t.Create("b");
        b.SetActive(false);
        var heard = new List<string>();
        // The child count is read when the notice arrives, so each entry also proves that the
        // hierarchy was already updated by then.
        Ear.On(a, heard, () => "a:" + a.Transform.ChildCount);
        Ear.On(b, heard, () => "b:" + b.Transform.ChildCount);

        var child = _t.Create("child", a);
        _t.Create("second", a);
        // The first call moves the child from index 0 to 1 and is told as the second "a:2"; the
        // repeated call changes nothing and is silent.
        child.Transform.SetAsLastSibling();
        child.Transform.SetAsLastSibling();
        // The old parent hears first, then the new one, though it is inactive: "a:1", "b:1".
        // Setting the same parent again is silent.
        child.Transform.SetParent(b.Transform);
        child.Transform.SetParent(b.Transform);
        SceneObject.Instantiate(child, a.Transform);
        // The child stays under b until the end of the frame, so "b:0" appears only after the
        // step.
        child.Destroy();
        Assert.Equal(["a:1", "a:2", "a:2", "a:1", "b:1", "a:2"], heard);

        _t.Step();

        Assert.Equal(["a:1", "a:2", "a:2", "a:1", "b:1", "a:2", "b:0"], heard);
    }

    [Fact]
    public void Destroying_a_whole_subtree_tells_only_the_parent_above_it_of_a_change_of_children()
    {
        var root = _t.Create("root");
        var doomed = _t.Create("doomed", root);
        var inner = _t.Create("inner", doomed);
        _t.Create("leaf", inner);
        var heard = new List<string>();
        Ear.On(root, heard, () => "root");
        Ear.On(doomed, heard, () => "doomed");
        Ear.On(inner, heard, () => "inner");

        // The inner object goes before the one that holds it. Neither is told of losing children,
        // since both are going themselves; only the surviving root is, once, after they have gone.
        doomed.Destroy();
        _t.Step();

        Assert.Equal(["inner destroyed", "doomed destroyed", "root"], heard);
    }

    [Fact]
    public void A_child_moved_out_of_a_parent_that_is_about_to_be_destroyed_is_still_reported()
    {
        var doomed = _t.Create("doomed");
        var child = _t.Create("child", doomed);
        var heard = new List<string>();
        Ear.On(doomed, heard, () => "doomed");

        // No step follows, so the object is only marked and still there; the notice comes straight
        // from the move.
        doomed.Destroy();
        child.Transform.SetParent(null);

        Assert.Equal(["doomed"], heard);
    }

    [Fact]
    public void A_receiver_that_throws_is_logged_and_the_others_are_still_told()
    {
        var parent = _t.Create("parent");
        var heard = new List<string>();
        // The exception leaves Changed before anything is added to the list, so this ear has no
        // entry, and the second one is reached only if the first one's failure is caught.
        Ear.On(parent, heard, () => throw new InvalidOperationException("boom"));
        Ear.On(parent, heard, () => "second");

        var child = _t.Create("child", parent);

        Assert.Equal(["second"], heard);
        Assert.Same(parent.Transform, child.Transform.Parent);
        Assert.Contains(_t.Errors, e => e.Message.Contains(nameof(ITransformChildrenChanged.OnTransformChildrenChanged), StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroyed_is_told_once_after_the_destroy_callbacks_whether_or_not_the_object_was_ever_active(bool everActive)
    {
        var obj = _t.Create("obj");
        _t.Create("child", obj);
        if (!everActive)
        {
            // Done before the probe is added, so the probe never gets its creation callback and
            // therefore no OnDestroyed either: the journal count is 0 instead of 1.
            obj.SetActive(false);
        }

        obj.AddComponent<Probe>();
        var heard = new List<string>();
        Ear.On(obj, heard, () => "changed");
        var ear = obj.GetComponent<Ear>()!;
        // Replaces the default text set by Ear.On. It is evaluated at the moment of the notice, so
        // it records how many callbacks had run and that the child was already gone.
        ear.Destroyed = () => $"destroyed, callbacks before: {_t.Journal.Of(".OnDestroyed").Count}, children: {obj.Transform.ChildCount}";

        obj.Destroy();
        Assert.Empty(heard);
        _t.Step();
        // A second frame would show a notice that was told twice.
        _t.Step();

        Assert.Equal([$"destroyed, callbacks before: {(everActive ? 1 : 0)}, children: 0"], heard);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void Removing_the_receiver_alone_tells_it_nothing()
    {
        var obj = _t.Create("obj");
        var heard = new List<string>();
        Ear.On(obj, heard, () => "changed");

        obj.GetComponent<Ear>()!.Destroy();
        _t.Step();

        Assert.Empty(heard);
    }

    /// <summary>Writes what it is told into a list.</summary>
    private sealed class Ear : Behaviour, ITransformChildrenChanged, IObjectDestroyed
    {
        private List<string> _heard = [];

        public Func<string> Changed { get; set; } = () => "";

        public Func<string>? Destroyed { get; set; }

        /// <summary>
        /// Wires a new ear after it was added. Several ears may sit on one object, each with its
        /// own text.
        /// </summary>
        public static void On(SceneObject obj, List<string> heard, Func<string> changed)
        {
            var ear = obj.AddComponent<Ear>();
            ear._heard = heard;
            ear.Changed = changed;
            ear.Destroyed = () => obj.Name + " destroyed";
        }

        void ITransformChildrenChanged.OnTransformChildrenChanged() => _heard.Add(Changed());

        void IObjectDestroyed.OnObjectDestroyed() => _heard.Add(Destroyed?.Invoke() ?? "");
    }
}
