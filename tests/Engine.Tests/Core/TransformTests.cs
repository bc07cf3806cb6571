/*
 * Checks transforms against hand-computed poses: world values through a parent chain, reparenting,
 * refused cycles, Euler angles and sibling order. The tests create named objects on a TestHost and
 * read the results straight back without stepping a frame, so the values must be right as soon as
 * a setter returns. Side effects are read from the host: life-cycle callbacks from the journal,
 * refusals from the error log. The AssertNear overloads absorb floating-point error.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tests.Core.Support;

namespace Tumbli.Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so scene, journal and error log
    /// start fresh and Dispose ends that one host.
    /// </summary>
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void World_values_follow_the_parent_chain_and_update_when_a_parent_moves()
    {
        var parent = _t.Create("p").Transform;
        var child = _t.Create("c", parent.SceneObject).Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2, 2, 1);
        child.LocalPosition = new Vector3(1, 0, 0);

        // Scale applies first, then rotation, then translation: (1,0,0) doubles to (2,0,0), turns
        // 90 degrees about Z to (0,2,0) and moves to (10,2,0). TransformDirection below leaves out
        // scale and position, TransformVector only the position.
        AssertNear(new Vector3(10, 2, 0), child.Position);
        AssertNear(new Vector3(0, 1, 0), child.Right);
        AssertNear(new Vector3(2, 2, 1), child.LossyScale);
        AssertNear(new Vector3(10, 2, 0), parent.TransformPoint(new Vector3(1, 0, 0)));
        AssertNear(new Vector3(1, 0, 0), parent.InverseTransformPoint(child.Position));
        AssertNear(new Vector3(0, 1, 0), parent.TransformDirection(Vector3.UnitX));
        AssertNear(new Vector3(0, 2, 0), parent.TransformVector(Vector3.UnitX));

        parent.Position = Vector3.Zero;
        AssertNear(new Vector3(0, 2, 0), child.Position);

        // Setting a world position solves for the local one: with the parent now at zero, (0,4,0)
        // turned back by 90 degrees is (4,0,0), and halved by the scale it is (2,0,0).
        child.Position = new Vector3(0, 4, 0);
        AssertNear(new Vector3(2, 0, 0), child.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_the_world_pose_or_the_local_one(bool worldPositionStays)
    {
        var parent = _t.Create("p").Transform;
        parent.Position = new Vector3(5, 5, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var obj = _t.Create("o").Transform;
        obj.Position = new Vector3(1, 1, 0);

        Assert.True(obj.SetParent(parent, worldPositionStays));

        Assert.Same(parent, obj.Parent);
        Assert.Equal(1, _t.Host.Scenes.ActiveScene.RootCount);
        if (worldPositionStays)
        {
            AssertNear(new Vector3(1, 1, 0), obj.Position);
            AssertNear(Vector3.One, obj.LossyScale);
        }
        else
        {
            // The local position is kept and read in the parent's space, so the object moves:
            // (1,1,0) * 2 + (5,5,0) = (7,7,0).
            AssertNear(new Vector3(1, 1, 0), obj.LocalPosition);
            AssertNear(new Vector3(7, 7, 0), obj.Position);
        }
    }

    [Fact]
    public void A_cyclic_parent_is_refused_with_a_logged_error()
    {
        var root = _t.Create("root").Transform;
        var child = _t.Create("child", root.SceneObject).Transform;
        var grandchild = _t.Create("grandchild", child.SceneObject).Transform;

        Assert.False(root.SetParent(grandchild));
        Assert.False(root.SetParent(root));
        // The property has no return value, so its refusal shows only as the third logged error
        // and the parent that is still null.
        root.Parent = child;

        Assert.Null(root.Parent);
        Assert.Same(child, grandchild.Parent);
        Assert.Equal(3, _t.Errors.Count);
        Assert.All(_t.Errors, e => Assert.Contains("cycle", e.Message, StringComparison.Ordinal));
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_disables_and_back_enables()
    {
        var hidden = _t.Create("hidden");
        hidden.SetActive(false);
        var obj = _t.Create("o");
        obj.AddComponent<Probe>();

        obj.Transform.SetParent(hidden.Transform);
        obj.Transform.SetParent(null);

        // The object itself is never deactivated; its callbacks follow from the parent's state.
        // OnStart is absent because no frame has been stepped.
        Assert.Equal(["o.OnCreated", "o.OnEnabled", "o.OnDisabled", "o.OnEnabled"], _t.Lines);
        Assert.True(obj.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 0, 90)]
    [InlineData(0, 0, 270)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    public void Euler_angles_round_trip_in_degrees(float x, float y, float z)
    {
        var t = _t.Create("o").Transform;

        t.LocalEulerAngles = new Vector3(x, y, z);
        var back = t.LocalEulerAngles;

        // Different Euler triples can describe the same rotation, so the rotations are compared
        // instead of the raw angles. Z is compared directly only when X and Y are zero.
        AssertNear(Transform.FromEulerDegrees(new Vector3(x, y, z)), Transform.FromEulerDegrees(back));
        Assert.InRange(back.X, 0f, 360f);
        if (x == 0 && y == 0)
        {
            Assert.Equal(z, back.Z, 3);
        }
    }

    [Fact]
    public void Sibling_index_is_clamped()
    {
        var parent = _t.Create("p");
        var a = _t.Create("a", parent).Transform;
        var b = _t.Create("b", parent).Transform;

        // With two siblings the valid indices are 0 and 1, so 99 becomes 1 and -5 becomes 0, which
        // pushes b back to 1.
        a.SetSiblingIndex(99);
        Assert.Equal(1, a.GetSiblingIndex());
        a.SetSiblingIndex(-5);
        Assert.Equal(0, a.GetSiblingIndex());
        Assert.Equal(1, b.GetSiblingIndex());
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// q and -q are the same rotation, hence the absolute dot product. The 0.9999 limit lets
    /// through a difference of about 1.6 degrees.
    /// </summary>
    private static void AssertNear(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"expected {expected}, got {actual}");
}
