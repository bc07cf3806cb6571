/*
 * Asks the layout system which interactive node lies under a world point, and checks margins, draw
 * order, visibility, filters and the raycaster built on the same pick. Tests create buttons
 * through the Button helper, call Start so that the node cache is filled, and then query with
 * GetInteractiveNode; changes made after Start are followed by a step before the next query. The
 * order of overlapping nodes is also tested directly on the comparer, with Nested building the
 * chain of sorting groups and Node fetching the cached node. Sizes are in layout units and query
 * points in world units, a hundred to one.
 */
using System.Numerics;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Tumbli.Engine.Events;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace Galvor.Framework.Tests.Controls.Layout;

/// <summary>Which interactive node the layout system picks under a world point, and what its raycaster reports.</summary>
public sealed class HitTests : IDisposable
{
    private readonly LayoutStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The button reaches 0.5 from its centre, and the two margins add to that: 0.5 + 0.5 = 1.0
    /// with the system's 50 alone, 1.2 with 20 of its own, and 0.5 + 0.2 = 0.7 when the system
    /// margin drops to 20. The points lie 0.01 to either side of these limits.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.99f, true)]
    [InlineData(0f, 0f, 1.01f, false)]
    [InlineData(20f, 0f, 1.19f, true)]
    [InlineData(20f, 0f, 1.21f, false)]
    [InlineData(0f, 30f, 0.69f, true)] // a smaller system margin
    public void A_button_is_hit_up_to_its_own_and_the_system_margin_outside_its_edges(float ownExcess, float systemReduction, float x, bool hit)
    {
        _stage.System.InteractionExcess = 50f - systemReduction;
        var button = Button("Button", new Vector2(100f, 100f));
        button.InteractionExcess = ownExcess;
        _stage.Start();

        var node = _stage.System.GetInteractiveNode(new Vector3(x, 0f, 0f), null);

        Assert.Equal(hit, node is not null);
    }

    [Fact]
    public void Overlapping_rectangles_without_sorting_groups_give_the_one_earlier_in_tree_order()
    {
        var parent = Button("Parent", new Vector2(300f, 300f));
        Button("Child", new Vector2(100f, 100f), parent.Transform);
        _stage.Start();

        // Both rectangles cover the origin, and the parent wins although the child is nested
        // inside it: without sorting groups, being a child does not bring a rectangle to the
        // front.
        Assert.Same(parent.SceneObject, _stage.System.GetInteractiveNode(Vector3.Zero, null)!.SceneObject);
    }

    [Fact]
    public void A_rectangle_in_a_higher_sorting_group_is_in_front_whatever_the_tree_order()
    {
        var parent = Button("Parent", new Vector2(300f, 300f));
        var child = Button("Child", new Vector2(100f, 100f), parent.Transform);
        child.SceneObject.AddComponent<SortingGroup>().SortingOrder = 1;
        _stage.Start();

        Assert.Same(child.SceneObject, _stage.System.GetInteractiveNode(Vector3.Zero, null)!.SceneObject);
        // At 1.2 the point is past the child's reach but within the parent's half width of 1.5, so
        // the parent is picked again.
        Assert.Same(parent.SceneObject, _stage.System.GetInteractiveNode(new Vector3(1.2f, 0f, 0f), null)!.SceneObject);
    }

    [Fact]
    public void Hidden_or_switched_off_rectangles_are_never_hit()
    {
        var hidden = Button("Hidden", new Vector2(100f, 100f));
        var control = hidden.SceneObject.AddComponent<Control>();
        var off = Button("Off", new Vector2(100f, 100f), alignPosition: new Vector3(500f, 0f, 0f));
        _stage.Start();
        // The two ways of switching off are tried apart: one button goes through its control's
        // visibility, the other through its own flag. They stand 5 world units from each other, so
        // neither can answer for the other.
        control.Visible = false;
        off.IsInteractive = false;
        _stage.Step();

        Assert.False(hidden.IsInteractive);
        Assert.Null(_stage.System.GetInteractiveNode(Vector3.Zero, null));
        Assert.Null(_stage.System.GetInteractiveNode(new Vector3(5f, 0f, 0f), null));
    }

    [Fact]
    public void A_rectangle_that_was_never_built_is_not_hit_anywhere()
    {
        // A parent of no size has no inside for its children to be placed in.
        var nothing = _stage.Box("Nothing", Vector2.Zero);
        var broken = Button("Broken", new Vector2(100f, 100f), nothing.Transform);
        _stage.Start();

        Assert.False(broken.GetComponent<LayoutRect>()!.IsBuilt);
        // The geometry of an unbuilt rectangle counts every point as inside, so the pick has to
        // leave such nodes out itself; otherwise this button would answer at any point, such as
        // this one far from it.
        Assert.Null(_stage.System.GetInteractiveNode(new Vector3(3f, -4f, 0f), null));
    }

    [Fact]
    public void A_destroyed_rectangle_is_skipped_until_the_cache_is_rebuilt()
    {
        var button = Button("Button", new Vector2(100f, 100f));
        _stage.Start();
        // The node is fetched before the object is destroyed, so the same instance can be seen to
        // turn destroyed while the query at the same point finds nothing.
        var node = _stage.System.GetInteractiveNode(Vector3.Zero, null)!;

        button.SceneObject.Destroy();
        _stage.Host.Step(0f);

        Assert.True(node.IsDestroyed);
        Assert.Null(_stage.System.GetInteractiveNode(Vector3.Zero, null));
    }

    /// <summary>
    /// The circle has a radius of 1, and a point 0.1 beyond it already misses: the margin that
    /// widens rectangles is not applied to colliders.
    /// </summary>
    [Fact]
    public void A_collider_with_layout_events_is_hit_exactly_where_it_covers_the_point()
    {
        var piece = _stage.Host.CreateObject("Piece", _stage.Root.Transform);
        piece.AddComponent<CircleCollider2D>().Radius = 1f;
        piece.AddComponent<LayoutCollider2DPointerEvents>();
        _stage.Start();

        Assert.Same(piece, _stage.System.GetInteractiveNode(new Vector3(0.9f, 0f, 0f), null)!.SceneObject);
        Assert.Null(_stage.System.GetInteractiveNode(new Vector3(1.1f, 0f, 0f), null));
    }

    [Fact]
    public void The_raycaster_reports_the_pick_with_the_hit_point_and_nothing_off_the_plane()
    {
        var button = Button("Button", new Vector2(200f, 200f), alignPosition: new Vector3(300f, 0f, 0f));
        _stage.Start();
        var results = new List<RaycastResult>();
        // The button spans 2 to 4 on X, so the world point (3.5, 0.5) is inside but off its
        // centre. That tells the reported hit point apart from the button's own position.
        var data = new PointerEventData { Position = _stage.ScreenOf(new Vector3(3.5f, 0.5f, 0f)) };

        _stage.Raycaster!.Raycast(data, results);

        var result = Assert.Single(results);
        Assert.Same(button.SceneObject, result.SceneObject);
        Assert.Same(_stage.Raycaster, result.Module);
        Near.Equal(new Vector3(3.5f, 0.5f, 0f), result.WorldPosition, 1e-3f);
        Assert.Equal(data.Position, result.ScreenPosition);
        Assert.Same(_stage.Camera, _stage.Raycaster.EventCamera);

        // Results are added to the caller's list, so it is emptied before the second cast. A
        // quarter turn about Y leaves the camera looking along the layout plane instead of at it,
        // and the same screen position then gives no hit.
        results.Clear();
        _stage.Camera.Transform.Rotation = System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        _stage.Raycaster.Raycast(data, results);
        Assert.Empty(results);
    }

    /// <summary>
    /// Each array holds (layer id, order) pairs, outermost group first. A negative result puts the
    /// left node in front: layer 5 beats layer 3 even against order 9, and on equal pairs the
    /// deeper chain wins. An empty array means no groups at all.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new int[0], 0)]
    [InlineData(new[] { 5, 0 }, new[] { 3, 9 }, -1)] // layer id beats order
    [InlineData(new[] { 3, 2 }, new[] { 3, 1 }, -1)] // same layer: order decides
    [InlineData(new[] { 3, 1 }, new[] { 3, 2 }, 1)]
    [InlineData(new[] { 3, 1, 0, 0 }, new[] { 3, 1 }, -1)] // outer groups tie: more groups in front
    [InlineData(new[] { 3, 1 }, new[] { 3, 1 }, 0)]
    public void Sorting_groups_order_overlapping_hits_outermost_first(int[] left, int[] right, int expected)
    {
        var l = Nested("L", left);
        var r = Nested("R", right);
        _stage.Start();

        var comparer = new LayoutInteractiveRectNodeComparer();
        // Only the sign is compared, because the size of a comparison result carries no meaning.
        Assert.Equal(expected, Math.Sign(comparer.Compare(Node(l), Node(r))));
    }

    [Fact]
    public void A_group_that_sorts_at_the_root_hides_the_groups_above_it()
    {
        var l = Nested("L", [9, 9, 0, 0]);
        // The search upwards from the button meets the inner group (0, 0) first, and that one is
        // set to sort at the root. The outer (9, 9) no longer counts, so layer 0 loses to layer 3
        // and the result is 1; with the outer group it would have won.
        l.Transform.GetComponentInParent<SortingGroup>(includeInactive: true)!.SortAtRoot = true;
        var r = Nested("R", [3, 1]);
        _stage.Start();

        Assert.Equal(1, new LayoutInteractiveRectNodeComparer().Compare(Node(l), Node(r)));
    }

    /// <summary>
    /// Needs the cache that Start fills, and throws unless exactly one cached node belongs to the
    /// object.
    /// </summary>
    private ILayoutInteractiveNode Node(LayoutRectPointerEvents events) =>
        _stage.System.Cache.InteractiveNodes.Single(n => n.SceneObject == events.SceneObject);

    /// <summary>A button nested in sorting groups given as (layer id, order) pairs, outermost first.</summary>
    private LayoutRectPointerEvents Nested(string name, int[] groups)
    {
        var parent = _stage.Root.Transform;
        // The index moves in pairs, and each holder becomes the parent of the next, so the last
        // pair ends up closest to the button.
        for (var i = 0; i < groups.Length; i += 2)
        {
            var holder = _stage.Host.CreateObject(name + "Group" + i, parent);
            var group = holder.AddComponent<SortingGroup>();
            group.SortingLayerId = groups[i];
            group.SortingOrder = groups[i + 1];
            parent = holder.Transform;
        }

        return Button(name, new Vector2(100f, 100f), parent);
    }

    [Fact]
    public void The_drag_and_pointer_filters_pick_the_rectangles_that_answer_drags_or_taps()
    {
        var tap = Button("Tap", new Vector2(300f, 300f));
        var drag = _stage.Box("Drag", new Vector2(100f, 100f), tap.Transform).SceneObject.AddComponent<LayoutRectDragEvents>();
        var piece = _stage.Host.CreateObject("Piece", _stage.Root.Transform);
        piece.AddComponent<CircleCollider2D>().Radius = 0.5f;
        piece.AddComponent<LayoutCollider2DPointerEvents>();
        // The piece is placed directly in world units, well away from the two rectangles, so no
        // rectangle competes with it there.
        piece.Transform.Position = new Vector3(5f, 0f, 0f);
        _stage.Start();
        var dragging = new PointerEventData { Dragging = true };
        var tapping = new PointerEventData();

        // The drag rectangle lies within the tap rectangle and comes later in tree order. Without
        // a filter the tap rectangle therefore wins at the origin, and only the drag filter
        // uncovers the one behind it.
        Assert.Same(tap.SceneObject, _stage.System.GetInteractiveNode(Vector3.Zero, LayoutSystemRaycaster.EmptyFilter)!.SceneObject);
        Assert.Same(drag.SceneObject, _stage.System.GetInteractiveNode(Vector3.Zero, LayoutSystemRaycaster.GetFilter(dragging))!.SceneObject);
        Assert.Same(tap.SceneObject, _stage.System.GetInteractiveNode(Vector3.Zero, LayoutSystemRaycaster.GetFilter(tapping))!.SceneObject);
        // This point is inside the tap rectangle's half width of 1.5 but beyond the drag
        // rectangle, so the filter must give nothing and not fall back to the tap rectangle.
        Assert.Null(_stage.System.GetInteractiveNode(new Vector3(1.4f, 0f, 0f), LayoutSystemRaycaster.DragFilter));

        // Both filters take rectangles only; a collider answers neither.
        Assert.Same(piece, _stage.System.GetInteractiveNode(new Vector3(5f, 0f, 0f), LayoutSystemRaycaster.EmptyFilter)!.SceneObject);
        Assert.Null(_stage.System.GetInteractiveNode(new Vector3(5f, 0f, 0f), LayoutSystemRaycaster.PointerFilter));
        Assert.Null(_stage.System.GetInteractiveNode(new Vector3(5f, 0f, 0f), LayoutSystemRaycaster.DragFilter));
    }

    /// <summary>
    /// The events component goes on the same object as the rectangle, so tests can reach either one
    /// from the other.
    /// </summary>
    private LayoutRectPointerEvents Button(string name, Vector2 size, Tumbli.Engine.Core.Transform? parent = null, Vector3? alignPosition = null)
    {
        var rect = _stage.Box(name, size, parent, alignPosition);
        return rect.SceneObject.AddComponent<LayoutRectPointerEvents>();
    }
}
