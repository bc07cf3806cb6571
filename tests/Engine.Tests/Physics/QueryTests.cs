/*
 * Checks point, circle and ray queries against boxes, circles and polygons, both through the world
 * and on a collider itself. The constructor lays out a shared set of named shapes along the x
 * axis, and the tables refer to them by name; tests that need more colliders place them at x = 100
 * and beyond to keep clear of that set. xUnit builds a new instance for each case, so a test may
 * move, disable or refilter things without affecting another. No test steps the simulation, so the
 * queries have to see changes at once.
 */
using System.Numerics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Tests.Physics.Support;

namespace Tumbli.Engine.Tests.Physics;

/// <summary>Point, circle and ray queries. Edges are inclusive (within 0.00001 units) throughout.</summary>
public sealed class QueryTests : IDisposable
{
    private readonly PhysicsFixture _p = new();
    private readonly Dictionary<string, Collider2D> _shapes = [];

    public QueryTests()
    {
        // Each shape sits far from the others, so a point can only ever hit one of them.
        _shapes["box"] = _p.Box("box", 0, 0, 2, 1);
        _shapes["turned box"] = _p.Box("turned box", 10, 0, 2, 1, degrees: 90);

        var parent = _p.Host.Create("scaled parent");
        parent.Transform.Position = new Vector3(20, 0, 0);
        // The child inherits this scale: its local offset of 1 becomes 2, putting its centre at x
        // = 22, and its unit box becomes 2 by 2.
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = _p.Host.Create("scaled child box", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        _shapes["scaled child box"] = child.AddComponent<BoxCollider2D>();

        var circle = _p.Circle("circle", 30, 0, 0.5f);
        // The offset moves the shape and not the object, so the centre is at x = 31 while the
        // transform stays at 30.
        circle.Offset = new Vector2(1, 0);
        _shapes["circle"] = circle;

        // The L covers x 40 to 42 and y 0 to 2, except for the notch above and to the right of
        // (41, 1).
        _shapes["L polygon"] = _p.Polygon("L polygon", 40, 0, new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2));

        var mirrored = _p.Box("mirrored box", 50, 0);
        // The negative scale flips the offset of 1 to -1, so the box is centred on x = 49 and
        // spans 48.5 to 49.5.
        mirrored.Transform.LocalScale = new Vector3(-1, 1, 1);
        mirrored.Offset = new Vector2(1, 0);
        _shapes["mirrored box"] = mirrored;
    }

    public void Dispose() => _p.Dispose();

    [Theory]
    [InlineData("box", 0, 0, true)]
    [InlineData("box", 1, 0, true)] // on the right edge
    [InlineData("box", 1, 0.5, true)] // on the corner
    [InlineData("box", -1, -0.5, true)]
    [InlineData("box", 1.001, 0, false)]
    [InlineData("box", 0, 0.5001, false)]
    [InlineData("turned box", 10, 0.99, true)] // turned a quarter: 1 wide, 2 high
    [InlineData("turned box", 10.5, 1, true)]
    [InlineData("turned box", 10.9, 0, false)]
    [InlineData("scaled child box", 23, 1, true)] // offset and size doubled by the parent: x 21 … 23, y -1 … 1
    [InlineData("scaled child box", 21.2, -0.9, true)]
    [InlineData("scaled child box", 23.1, 0, false)]
    [InlineData("scaled child box", 20.5, 0, false)]
    [InlineData("circle", 31.5, 0, true)] // centre moved by the offset; on the rim
    [InlineData("circle", 31, -0.5, true)]
    [InlineData("circle", 31.4, 0.4, false)]
    [InlineData("circle", 30.4, 0, false)]
    [InlineData("L polygon", 40.5, 1.5, true)]
    [InlineData("L polygon", 41.5, 0.5, true)]
    [InlineData("L polygon", 41.5, 1.5, false)] // the notch
    [InlineData("L polygon", 41, 1.5, true)] // on the inner edge
    [InlineData("L polygon", 42, 1, true)]
    [InlineData("mirrored box", 49, 0, true)] // mirrored: the offset points left
    [InlineData("mirrored box", 48.5, 0.5, true)]
    [InlineData("mirrored box", 50.5, 0, false)] // where it would be without the mirror
    public void A_point_overlaps_a_shape_on_or_inside_its_edges(string shape, float x, float y, bool expected)
    {
        var point = new Vector2(x, y);
        var collider = _shapes[shape];

        Assert.Equal(expected, collider.OverlapPoint(point));
        // The world must agree with the collider's own answer. A miss expects null, which holds
        // only because no other shape is near.
        Assert.Same(expected ? collider : null, _p.World.OverlapPoint(point));
    }

    [Theory]
    [InlineData("box", 2, 0, 1, true)] // touches the right edge
    [InlineData("box", 2.0001, 0, 1, false)]
    [InlineData("box", 1.6, 1.3, 1, true)] // exactly 1 from the corner (1, 0.5)
    [InlineData("box", 1.6, 1.3, 0.99, false)]
    [InlineData("box", 0, 0, 0.1, true)] // wholly inside
    [InlineData("box", 0, 0, 0, true)] // a point is a circle of radius 0
    [InlineData("circle", 32, 0, 0.5, true)] // rim to rim
    [InlineData("circle", 32.01, 0, 0.5, false)]
    [InlineData("L polygon", 41.6, 1.6, 0.6, true)] // in the notch, touching its floor and its inner wall
    [InlineData("L polygon", 41.6, 1.6, 0.59, false)]
    public void A_circle_overlaps_a_shape_it_touches(string shape, float x, float y, float radius, bool expected)
    {
        // For the corner case, the centre (1.6, 1.3) is (0.6, 0.8) away from the corner (1, 0.5),
        // a distance of exactly 1. Radius 1 therefore touches and 0.99 does not.
        var hit = _p.World.OverlapCircle(new Vector2(x, y), radius);

        Assert.Same(expected ? _shapes[shape] : null, hit);
    }

    [Theory]
    [InlineData("box", -5, 0, 1, 0, 10, 4, -1, 0)]
    [InlineData("box", -5, 0, 1, 0, 4, 4, -1, 0)] // the cast ends on the edge: still a hit
    [InlineData("box", -5, 0, 1, 0, 3.99, -1, 0, 0)]
    [InlineData("box", 0, 5, 0, -3, 10, 4.5, 0, 1)] // direction need not be of unit length
    [InlineData("box", 0.2, 0.1, 1, 0, 10, 0, -1, 0)] // starts inside: hit at the origin, normal against the ray
    [InlineData("box", -5, 0.6, 1, 0, 10, -1, 0, 0)] // passes above
    [InlineData("turned box", 10, -5, 0, 1, 10, 4, 0, -1)]
    [InlineData("circle", 31, 5, 0, -1, 10, 4.5, 0, 1)]
    [InlineData("circle", 27, 0, 1, 0, 10, 3.5, -1, 0)]
    [InlineData("L polygon", 41.5, 5, 0, -1, 10, 4, 0, 1)] // down into the notch, hits its floor
    [InlineData("L polygon", 45, 1.5, -1, 0, 10, 4, 1, 0)] // across the notch to the inner wall
    public void A_ray_reports_the_first_surface_with_its_normal_distance_and_fraction(
        string shape, float ox, float oy, float dx, float dy, float length, float expectedDistance, float nx, float ny)
    {
        var hit = _p.World.Raycast(new Vector2(ox, oy), new Vector2(dx, dy), length);

        // A negative expected distance in the table marks a miss; the normal given with it is not
        // checked.
        if (expectedDistance < 0)
        {
            Assert.False(hit);
            return;
        }

        Assert.True(hit);
        Assert.Same(_shapes[shape], hit.Collider);
        Assert.Equal(expectedDistance, hit.Distance, 4);
        // The fraction is the share of the cast's length used up: a hit at 4 on a cast of 10 gives
        // 0.4, and one at the very end gives 1.
        Assert.Equal(expectedDistance / length, hit.Fraction, 4);
        Assert.Equal(nx, hit.Normal.X, 4);
        Assert.Equal(ny, hit.Normal.Y, 4);
        // Distances are in world units whatever the length of the direction. For (0, -3) from y =
        // 5, a distance of 4.5 must end at y = 0.5, which only holds with the direction
        // normalised.
        var unit = Vector2.Normalize(new Vector2(dx, dy));
        Assert.Equal(ox + (unit.X * expectedDistance), hit.Point.X, 4);
        Assert.Equal(oy + (unit.Y * expectedDistance), hit.Point.Y, 4);
    }

    [Fact]
    public void An_unbounded_ray_hits_with_fraction_zero()
    {
        // No length is passed, so there is no finite length to take a share of, and the fraction
        // is expected to be exactly 0.
        var hit = _p.World.Raycast(new Vector2(-5, 0), Vector2.UnitX);

        Assert.Same(_shapes["box"], hit.Collider);
        Assert.Equal(4, hit.Distance, 4);
        Assert.Equal(0, hit.Fraction);
    }

    [Fact]
    public void RaycastAll_lists_hits_nearest_first_up_to_the_buffer_and_honours_the_layer_mask()
    {
        var near = _p.Box("near", 100, 0);
        var middle = _p.Box("middle", 103, 0);
        var far = _p.Box("far", 106, 0);
        // Only the middle box leaves the default layer, so the mask at the end can drop it from
        // between the other two.
        middle.SceneObject.Layer = 5;

        var all = new RaycastHit2D[8];
        // Cast from the right, so the order of hits is the reverse of the order of creation. The
        // entry points are 3.5, 6.5 and 9.5 away, all within 20.
        var count = _p.World.RaycastAll(new Vector2(110, 0), -Vector2.UnitX, all, 20);
        Assert.Equal(["far", "middle", "near"], all.Take(count).Select(h => h.Collider!.Name));

        // A buffer that is too small must keep the nearest hits, not just any two, and the return
        // value is the number written.
        var two = new RaycastHit2D[2];
        Assert.Equal(2, _p.World.RaycastAll(new Vector2(99, 0), Vector2.UnitX, two, 20));
        Assert.Equal(["near", "middle"], two.Select(h => h.Collider!.Name));

        var list = new List<RaycastHit2D>();
        // The mask has every bit set but bit 5, so middle is skipped and the far box moves up to
        // second place.
        Assert.Equal(2, _p.World.RaycastAll(new Vector2(99, 0), Vector2.UnitX, list, 20, layerMask: ~(1 << 5)));
        Assert.Equal([near, far], list.Select(h => h.Collider));
    }

    [Fact]
    public void Overlap_buffers_are_capped_and_list_forms_append()
    {
        // Five boxes of sizes 1 to 5 share one centre, so a query there finds all of them.
        for (var i = 0; i < 5; i++)
        {
            _p.Box($"pile {i}", 200, 0, 1 + i, 1 + i);
        }

        var buffer = new Collider2D[3];
        Assert.Equal(3, _p.World.OverlapPointAll(new Vector2(200, 0), buffer));
        // Which three of the five are kept is left open, so only their names' prefix is checked.
        Assert.All(buffer, c => Assert.StartsWith("pile", c.Name));

        // The list starts with an entry to show that the query adds behind it. The limit counts
        // the new results alone: 1 already there plus 2 found makes 3.
        var list = new List<Collider2D> { _shapes["box"] };
        Assert.Equal(2, _p.World.OverlapCircleAll(new Vector2(200, 0), 0.1f, list, maxResults: 2));
        Assert.Equal(3, list.Count);
        Assert.Same(_shapes["box"], list[0]);

        Assert.Equal(5, _p.World.OverlapCircleAll(new Vector2(200, 0), 0.1f, new Collider2D[10]));
        // An empty buffer is allowed and yields 0, even though five boxes lie under the point.
        Assert.Equal(0, _p.World.OverlapPointAll(new Vector2(200, 0), Array.Empty<Collider2D>()));
    }

    [Fact]
    public void Layer_masks_and_the_trigger_switch_filter_every_query()
    {
        // Three boxes lie exactly on top of one another, so only the filters can tell them apart.
        // Low and trigger stay on layer 0, which is bit 0 of a mask.
        var low = _p.Box("low", 300, 0);
        var high = _p.Box("high", 300, 0);
        high.SceneObject.Layer = 31;
        var trigger = _p.Box("trigger", 300, 0);
        trigger.IsTrigger = true;
        var point = new Vector2(300, 0);
        var results = new List<Collider2D>();

        _p.World.OverlapPointAll(point, results, layerMask: 1 << 31);
        Assert.Equal([high], results);

        results.Clear();
        _p.World.OverlapCircleAll(point, 1, results, layerMask: 1);
        // The trigger is found here because queries include triggers until the switch is turned
        // off. Sorting by name keeps the check free of the order of results.
        Assert.Equal([low, trigger], results.OrderBy(c => c.Name));

        // Low and high are entered at the same distance of 9.5, so it takes the mask to make high
        // the answer.
        Assert.Same(high, _p.World.Raycast(new Vector2(290, 0), Vector2.UnitX, 20, 1 << 31).Collider);
        Assert.Null(_p.World.OverlapPoint(point, layerMask: 1 << 7));

        // The switch belongs to the world and acts on later queries, with no argument at the call.
        _p.World.QueriesHitTriggers = false;
        results.Clear();
        _p.World.OverlapPointAll(point, results);
        Assert.DoesNotContain(trigger, results);
        Assert.Equal(2, results.Count);
    }

    [Fact]
    public void A_collider_is_found_as_soon_as_it_is_enabled_and_not_once_disabled()
    {
        var drop = _p.Box("drop", 400, 0);
        drop.Enabled = false;
        var point = new Vector2(400, 0);
        Assert.Null(_p.World.OverlapPoint(point));
        Assert.False(drop.OverlapPoint(point));

        drop.Enabled = true;
        Assert.Same(drop, _p.World.OverlapPoint(point));

        // Deactivating the object has to hide the collider as well, though the collider's own
        // switch is not touched.
        drop.SceneObject.SetActive(false);
        Assert.Null(_p.World.OverlapPoint(point));
    }

    [Fact]
    public void Queries_follow_a_moved_transform_without_a_step()
    {
        var box = _shapes["box"];
        // The box is 2 wide, so it now spans x 499 to 501. The old place is checked too, since a
        // stale shape there would still be found.
        box.Transform.Position = new Vector3(500, 0, 0);

        Assert.Same(box, _p.World.OverlapPoint(new Vector2(500.9f, 0)));
        Assert.Null(_p.World.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void Queries_follow_a_moved_or_changed_parent_of_a_collider_already_queried_in_place()
    {
        var child = _shapes["scaled child box"];
        var parent = child.Transform.Parent!;
        // Querying before the parent changes matters: a shape remembered from this call would go
        // stale in the steps that follow.
        Assert.Same(child, _p.World.OverlapPoint(new Vector2(22f, 0f)));

        // Only the parent moves. The child's centre follows to 100 + 2 = 102.
        parent.Position = new Vector3(100f, 0f, 0f);
        Assert.Same(child, _p.World.OverlapPoint(new Vector2(102f, 0f)));
        Assert.Null(_p.World.OverlapPoint(new Vector2(22f, 0f)));

        // Without the doubling, the child is centred on x = 101 and spans 100.5 to 101.5. So
        // 102.8, inside before, is now outside, while 101.4 is in.
        parent.LocalScale = Vector3.One;
        Assert.Null(_p.World.OverlapPoint(new Vector2(102.8f, 0f)));
        Assert.Same(child, _p.World.OverlapPoint(new Vector2(101.4f, 0f)));

        var holder = _p.Host.Create("holder");
        holder.Transform.Position = new Vector3(200f, 0f, 0f);
        // Passing false keeps the local position of (1, 0, 0), so the child jumps to x = 201.
        // Keeping the world position would leave it at 101.
        child.Transform.SetParent(holder.Transform, worldPositionStays: false);
        Assert.Same(child, _p.World.OverlapPoint(new Vector2(201f, 0f)));
        Assert.Null(_p.World.OverlapPoint(new Vector2(101f, 0f)));
    }

    [Fact]
    public void Bounds_are_the_world_box_around_the_turned_and_scaled_shape()
    {
        var box = _p.Box("bounds", 600, 2, 2, 1, degrees: 90);
        box.Transform.Position = new Vector3(600, 2, 7);
        box.Transform.LocalScale = new Vector3(2, 1, 1);

        var bounds = box.Bounds;

        // Size (2, 1) scaled to (4, 1), then turned: 1 wide and 4 high.
        Assert.Equal(600, bounds.Center.X, 4);
        Assert.Equal(2, bounds.Center.Y, 4);
        // The z of the bounds comes from the transform, though the shape itself is flat.
        Assert.Equal(7, bounds.Center.Z, 4);
        Assert.Equal(0.5f, bounds.Extents.X, 4);
        Assert.Equal(2, bounds.Extents.Y, 4);
    }

    [Fact]
    public void A_polygon_with_several_paths_is_hit_inside_any_of_them()
    {
        var polygon = _p.Polygon("two squares", 700, 0, new(0, 0), new(1, 0), new(1, 1), new(0, 1));
        // The polygon has one path, at index 0, so setting index 1 adds a second one and must
        // report success. The squares cover x 700 to 701 and 703 to 704, with a gap between.
        Assert.True(polygon.SetPath(1, [new(3, 0), new(4, 0), new(4, 1), new(3, 1)]));

        Assert.Equal(2, polygon.PathCount);
        Assert.True(polygon.OverlapPoint(new Vector2(700.5f, 0.5f)));
        Assert.True(polygon.OverlapPoint(new Vector2(703.5f, 0.5f)));
        Assert.False(polygon.OverlapPoint(new Vector2(702f, 0.5f)));

        // Lowering the count drops the last path, and the second square stops being hit straight
        // away.
        polygon.PathCount = 1;
        Assert.False(polygon.OverlapPoint(new Vector2(703.5f, 0.5f)));
    }
}
