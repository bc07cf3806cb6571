/*
 * Checks the signed distance between pairs of colliders built by a physics fixture, together with
 * its normal, surface points and validity flag. The tests place shapes so that the gap or depth
 * can be worked out by hand, ask the world for the distance, and compare to four decimals where
 * rounding can creep in. No simulation step runs between placing or moving a collider and
 * measuring it, so the queries must pick up transforms as they stand.
 */
using System.Numerics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Tests.Physics.Support;

namespace Tumbli.Engine.Tests.Physics;

/// <summary>Signed collider-to-collider distance: the gap when apart, 0 on touching edges, minus the penetration depth when overlapping.</summary>
public sealed class DistanceTests : IDisposable
{
    private readonly PhysicsFixture _p = new();

    public void Dispose() => _p.Dispose();

    [Theory]
    [InlineData("box", 3, 0, 1, 1, 0)]
    [InlineData("box", 2, 0, 0, 1, 0)] // edges touch
    [InlineData("box", 1.5, 0, -0.5, 1, 0)] // half a unit deep
    [InlineData("box", 1.5, 1.9, -0.1, 0, 1)] // the shallower axis decides
    [InlineData("box", -3, -3, 1.41421, -0.70711, -0.70711)] // corner to corner
    [InlineData("turned box", 3, 0, 0.58579, 1, 0)] // a diamond's tip at 3 - √2
    [InlineData("circle", 2, 0, 0.5, 1, 0)]
    [InlineData("circle", 0.8, 0, -0.7, 1, 0)] // centre inside: out through the near edge, plus the radius
    [InlineData("circle", 1.3, 1.4, 0, 0.6, 0.8)] // rim on the corner (1, 1)
    [InlineData("triangle", 2, -0.5, 1, 1, 0)]
    [InlineData("triangle", 0.5, 0.8, -0.2, 0, 1)]
    public void Distance_from_a_2x2_box_at_the_origin(string other, float x, float y, float expected, float nx, float ny)
    {
        // The first box spans -1 to 1 on both axes, which gives the expected numbers: a second box
        // at x = 1.5 starts at 0.5, so the two share 0.5 and the distance is -0.5.
        var box = _p.Box("a", 0, 0, 2, 2);
        Collider2D b = other switch
        {
            "box" => _p.Box("b", x, y, 2, 2),
            "turned box" => _p.Box("b", x, y, 2, 2, degrees: 45),
            "circle" => _p.Circle("b", x, y, 0.5f),
            _ => _p.Polygon("b", x, y, new(0, 0), new(1, 0), new(0, 1)),
        };

        var d = _p.World.Distance(box, b);

        Assert.True(d.IsValid);
        Assert.Equal(expected, d.Distance, 4);
        // Touching counts as overlapping: an expected distance of exactly 0 must also set the
        // flag.
        Assert.Equal(expected <= 0, d.IsOverlapped);
        Assert.Equal(nx, d.Normal.X, 4);
        Assert.Equal(ny, d.Normal.Y, 4);

        // From the other side only the direction turns.
        var back = b.Distance(box);
        Assert.Equal(expected, back.Distance, 4);
        Assert.Equal(-nx, back.Normal.X, 4);
        Assert.Equal(-ny, back.Normal.Y, 4);
    }

    [Theory]
    [InlineData(3, 0, 1)]
    [InlineData(2, 0, 0)]
    [InlineData(1.5, 0, -0.5)]
    [InlineData(0, 0, -2)] // concentric: both radii
    public void Distance_between_two_circles_of_radius_1(float x, float y, float expected)
    {
        var a = _p.Circle("a", 0, 0, 1);
        var b = _p.Circle("b", x, y, 1);

        Assert.Equal(expected, _p.World.Distance(a, b).Distance, 4);
    }

    [Fact]
    public void Moving_the_second_collider_along_the_normal_by_the_depth_makes_them_just_touch()
    {
        var a = _p.Box("a", 0, 0, 2, 2, degrees: 30);
        var b = _p.Circle("b", 0.9f, 0.7f, 0.6f);

        var d = _p.World.Distance(a, b);
        Assert.True(d.IsOverlapped);
        // The normal points from a to b and the distance is negative here, so negating it gives a
        // push of b away from a by the depth.
        var moved = b.Transform.Position + new Vector3(d.Normal * -d.Distance, 0);
        b.Transform.Position = moved;

        Assert.Equal(0, _p.World.Distance(a, b).Distance, 4);
    }

    [Fact]
    public void Points_lie_on_each_surface()
    {
        var a = _p.Box("a", 0, 0, 2, 2);
        var b = _p.Circle("b", 4, 0, 1);

        var d = _p.World.Distance(a, b);

        // The box ends at x = 1 and the circle begins at 4 - 1 = 3. These comparisons have no
        // tolerance.
        Assert.Equal(new Vector2(1, 0), d.PointA);
        Assert.Equal(new Vector2(3, 0), d.PointB);
    }

    [Fact]
    public void Distance_is_not_valid_while_either_collider_is_disabled()
    {
        var a = _p.Box("a", 0, 0);
        var b = _p.Box("b", 0.5f, 0);
        b.Enabled = false;

        var d = _p.World.Distance(a, b);

        Assert.False(d.IsValid);
        Assert.False(d.IsOverlapped);
        Assert.Equal(float.PositiveInfinity, d.Distance);

        b.Enabled = true;
        // Enabling is enough to make the pair measurable again. Unit boxes half a unit apart share
        // 0.5 along x.
        Assert.Equal(-0.5f, _p.World.Distance(a, b).Distance, 4);
    }

    [Fact]
    public void A_concave_polygon_measures_to_its_nearest_piece()
    {
        // An L: the notch's floor is at y = 1 and its inner wall at x = 1.
        var l = _p.Polygon("L", 0, 0, new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2));
        // The ball's centre is 0.6 from both notch walls, less the radius 0.2 makes 0.4. Measured
        // against the convex hull, whose edge runs from (2, 1) to (1, 2), the ball would seem to
        // overlap.
        var ball = _p.Circle("ball", 1.6f, 1.6f, 0.2f);

        Assert.Equal(0.4f, _p.World.Distance(l, ball).Distance, 4);

        // Now the centre is 0.1 above the notch's floor, so the rim reaches 0.1 - 0.2 = -0.1.
        ball.Transform.Position = new Vector3(1.6f, 1.1f, 0);
        Assert.Equal(-0.1f, _p.World.Distance(l, ball).Distance, 4);
    }
}
