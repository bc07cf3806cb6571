/*
 * Follows the layout tree through its passes: which rectangle a component is placed against, how
 * late updates can ask for a rebuild, and how nodes come and go as objects are moved, created or
 * destroyed. Each test builds its objects, calls Start, which runs the first pass, and then runs
 * one pass per Step. Positions are compared in world units, where 100 layout units make 1. The
 * probe components count their calls, which shows whether something is still built, or built
 * twice.
 */
using System.Numerics;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Controls.Layout;

/// <summary>The layout tree in its passes: where components register, rebuild requests, errors, and structural changes.</summary>
public sealed class LayoutTreeTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no tree is shared between them.
    /// The stage is left unstarted here so that a test can build its tree before the first pass.
    /// </summary>
    private readonly LayoutStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_point_below_objects_without_rectangles_is_placed_against_the_nearest_rectangle_above()
    {
        var box = _stage.Box("Box", new Vector2(400f, 200f), alignPosition: new Vector3(300f, 0f, 0f));
        var plain = _stage.Host.CreateObject("Plain", box.Transform);
        var deeper = _stage.Host.CreateObject("Deeper", plain.Transform);
        var point = deeper.AddComponent<LayoutPoint>();
        point.Align = Vector2.One;
        _stage.Start();

        // The box's centre is at 3 and its half size is 2 × 1, so its upper right corner is (5,
        // 1). The two plain objects in between add nothing.
        Near.Equal(new Vector3(5f, 1f, 0f), point.Transform.Position);
    }

    [Fact]
    public void A_point_with_an_align_position_follows_the_scale_of_its_engine_parent()
    {
        var box = _stage.Box("Box", new Vector2(400f, 200f));
        box.Transform.LocalScale = new Vector3(2f);
        var point = _stage.Host.CreateObject("Point", box.Transform).AddComponent<LayoutPoint>();
        point.Align = Vector2.Zero;
        point.AlignPosition = new Vector3(100f, 0f, 0f);
        _stage.Start();

        // The box's lower left corner stays at (-2, -1) despite the scale of 2, but the offset of
        // 100 is measured in the parent's space and doubles from 1 to 2.
        Near.Equal(new Vector3(-2f + 2f, -1f, 0f), point.Transform.Position);
    }

    [Fact]
    public void A_late_update_that_asks_for_a_rebuild_gets_its_node_and_everything_below_built_in_the_same_frame()
    {
        var box = _stage.Box("Box", new Vector2(400f, 200f));
        var child = _stage.Box("Child", new Vector2(100f, 100f), box.Transform);
        var probe = box.SceneObject.AddComponent<LateProbe>();
        var ask = false;
        // The late update runs after the children of the box have been placed, so moving the box
        // here comes too late for them unless a rebuild is requested. The flag is read at each
        // call, which lets one probe serve both halves of the test.
        probe.OnLate = (_, _, result) =>
        {
            box.AlignPosition = new Vector3(100f, 0f, 0f);
            if (ask)
            {
                result.ForceUpdateLayout();
            }
        };
        _stage.Start();
        Near.Equal(Vector3.Zero, child.Transform.Position, what: "without a request the move shows a pass later");

        // Put back to zero so that the child's old and new places differ again. Otherwise the move
        // left over from the first pass would bring the child to 1 even without a request.
        box.AlignPosition = Vector3.Zero;
        ask = true;
        _stage.Step();

        Near.Equal(new Vector3(1f, 0f, 0f), child.Transform.Position);
    }

    [Fact]
    public void A_request_for_the_system_refits_to_the_camera_and_rebuilds_everything()
    {
        var full = _stage.Rect("Full");
        var probe = _stage.Host.CreateObject("Probe", _stage.Root.Transform).AddComponent<LateProbe>();
        _stage.Start();
        // Set after Start, so the first pass fits the old camera size. The new one is changed
        // behind the fit of the running pass and can show in the same step only through the
        // request.
        probe.OnLate = (_, _, result) =>
        {
            _stage.Camera.OrthographicSize = 2.7f;
            result.ForceUpdateSystem();
        };

        _stage.Step();

        Near.Equal(new Vector2(9.6f, 5.4f), full.GetRectInfo().Size, 1e-3f);
        // Half the former height, 2 × 2.7 = 5.4, divided by 1080 gives 0.005.
        Near.Equal(0.005f, _stage.System.Scale, 1e-6f);
    }

    [Fact]
    public void A_node_without_late_updates_reports_no_request()
    {
        var box = _stage.Box("Box", new Vector2(400f, 200f));
        _stage.Start();
        Assert.Equal(LayoutUpdateStatus.None, box.NodeCache!.UpdateResult.Status);
    }

    [Fact]
    public void A_component_that_throws_is_logged_once_with_its_path_and_then_left_out()
    {
        var box = _stage.Box("Box", new Vector2(400f, 200f));
        var thrower = _stage.Host.CreateObject("Thrower", box.Transform).AddComponent<LateProbe>();
        thrower.OnLate = (_, _, _) => throw new InvalidOperationException("boom");
        var sibling = _stage.Host.CreateObject("Sibling", box.Transform).AddComponent<LateProbe>();
        _stage.Start();
        _stage.Steps(3);

        // The throwing component is called in the pass of Start and never again, while its sibling
        // gets that pass and the three steps: 1 + 3 = 4. One failure must not end the pass for the
        // others.
        Assert.Equal(1, thrower.Calls);
        Assert.Equal(4, sibling.Calls);
        var error = Assert.Single(_stage.Errors, e => e.Message.Contains("exception: "));
        Assert.Equal("Screen/Box/Thrower exception: boom", error.Message);
    }

    [Fact]
    public void A_distribution_arranges_only_the_children_its_controls_show()
    {
        var row = _stage.Box("Row", new Vector2(600f, 100f));
        row.SceneObject.AddComponent<LayoutRectDistributionGroup>();
        var items = Enumerable.Range(0, 3).Select(i =>
        {
            var item = _stage.Box("Item" + i, new Vector2(100f, 100f), row.Transform);
            item.SceneObject.AddComponent<Control>();
            return item;
        }).ToArray();
        _stage.Start();
        // Three items of 100 with two gaps of 30 take 360, so the first centre is at -180 + 50 =
        // -130. With two items the row is 230 wide and the first centre at -115 + 50 = -65.
        Near.Equal(-130f, items[0].AlignPosition.X);

        // Hiding goes through the Control; the object stays in the tree and keeps its place among
        // the children.
        items[1].GetComponent<Control>()!.Visible = false;
        _stage.Steps(2);
        Near.Equal(-65f, items[0].AlignPosition.X, what: "two items 30 apart, centred");
        Near.Equal(65f, items[2].AlignPosition.X, what: "the third follows the first");

        items[1].GetComponent<Control>()!.Visible = true;
        _stage.Steps(2);
        Near.Equal(-130f, items[0].AlignPosition.X);
    }

    [Fact]
    public void A_destroyed_rectangle_takes_its_node_and_everything_below_out_of_the_passes()
    {
        var box = _stage.Box("Box", new Vector2(400f, 200f));
        var inner = _stage.Box("Inner", new Vector2(100f, 100f), box.Transform);
        var point = _stage.Host.CreateObject("Point", inner.Transform).AddComponent<PointProbe>();
        _stage.Start();
        var nodes = _stage.System.Cache.Nodes.Count;

        box.SceneObject.Destroy();
        _stage.Step();
        // The count is taken after the pass that handles the removal, so the next pass must add
        // nothing to it.
        var builds = point.Builds;
        _stage.Step();

        // The box and the inner rectangle each own a node; the point has none of its own, hence
        // two fewer.
        Assert.Equal(nodes - 2, _stage.System.Cache.Nodes.Count);
        Assert.Equal(builds, point.Builds);
        Assert.Empty(_stage.Errors);
    }

    [Fact]
    public void A_rectangle_moved_to_another_parent_is_placed_against_the_new_one_only()
    {
        var left = _stage.Box("Left", new Vector2(200f, 200f), alignPosition: new Vector3(-500f, 0f, 0f));
        var right = _stage.Box("Right", new Vector2(200f, 200f), alignPosition: new Vector3(500f, 0f, 0f));
        var item = _stage.Box("Item", new Vector2(50f, 50f), left.Transform);
        var point = _stage.Host.CreateObject("Point", item.Transform).AddComponent<PointProbe>();
        _stage.Start();
        Near.Equal(new Vector3(-5f, 0f, 0f), item.Transform.Position);

        item.Transform.SetParent(right.Transform);
        _stage.Step();
        var builds = point.Builds;
        _stage.Step();

        Near.Equal(new Vector3(5f, 0f, 0f), item.Transform.Position);
        Assert.Equal(1, _stage.System.Cache.Nodes.Count(n => n.Transform == item.Transform));
        // Exactly one build per pass: two would mean that the point is still reached through the
        // old parent as well.
        Assert.Equal(builds + 1, point.Builds);
        Assert.Empty(left.NodeCache!.Children);
    }

    [Fact]
    public void An_object_moved_out_of_the_screen_is_laid_out_no_more()
    {
        var item = _stage.Box("Item", new Vector2(50f, 50f), alignPosition: new Vector3(100f, 0f, 0f));
        _stage.Start();

        item.Transform.SetParent(null);
        // Any further layout would overwrite this hand-set position with one derived from
        // AlignPosition.
        item.Transform.Position = new Vector3(7f, 7f, 0f);
        _stage.Steps(2);

        Near.Equal(new Vector3(7f, 7f, 0f), item.Transform.Position);
    }

    [Fact]
    public void An_instantiated_template_is_registered_and_built_in_the_frame_it_arrives()
    {
        var box = _stage.Box("Box", new Vector2(400f, 200f));
        _stage.Start();
        var template = _stage.Host.CreateTemplate("Tile");
        var rect = template.AddComponent<LayoutRect>();
        // Both anchors on the upper right corner put the copy at (2, 1), half the size of the box.
        rect.AlignMin = rect.AlignMax = Vector2.One;
        rect.Size = new Vector2(10f, 10f);

        var copy = SceneObject.Instantiate(template, box.Transform).GetComponent<LayoutRect>()!;
        _stage.Step();

        Near.Equal(new Vector3(2f, 1f, 0f), copy.Transform.Position);
        // The template itself must stay unregistered; the instance alone joins the tree.
        Assert.Null(rect.NodeCache);
    }

    [Fact]
    public void Fixed_steps_reach_the_fixed_update_components()
    {
        var point = _stage.Host.CreateObject("Point", _stage.Root.Transform).AddComponent<PointProbe>();
        _stage.Start();
        _stage.Step(0.1f);

        // A single long frame has to deliver several fixed steps, whereas Init runs once however
        // many passes follow.
        Assert.True(point.FixedSteps >= 4);
        Assert.Same(_stage.System, point.Parent);
        Assert.Equal(1, point.Inits);
    }

    [Fact]
    public void The_kept_rebuild_operations_change_nothing()
    {
        var box = _stage.Box("Box", new Vector2(400f, 200f));
        _stage.Start();
        var node = box.NodeCache;

        // These operations can be called, yet none may replace or drop the node. The comparison by
        // reference would also notice a node rebuilt with equal contents.
        _stage.System.RebuildScene();
        _stage.System.RebuildNode(box.Transform);
        _stage.System.RemoveTransform(box.Transform);
        _stage.System.RemoveRect(box);
        _stage.Step();

        Assert.Same(node, box.NodeCache);
        Assert.Contains(node!, _stage.System.Cache.Nodes);
    }
}
