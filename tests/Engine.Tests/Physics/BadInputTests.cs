/*
 * Feeds bad outlines, sizes, settings, transforms, queries and layers to the physics world and
 * checks two things each time: how many errors were logged, and what the world still does
 * afterwards. The tests share a pattern: build objects through the fixture, apply the bad value,
 * count the errors, then read a property, query a point or run steps to show that the old state
 * survived. Error counts are exact, so one additional log message anywhere in a test makes it
 * fail.
 */
using System.Numerics;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Tests.Physics.Support;

namespace Tumbli.Engine.Tests.Physics;

/// <summary>Degenerate shapes and numbers that are not finite: refused with a logged error, never spread into the simulation.</summary>
public sealed class BadInputTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts with its
    /// own world and an empty error list.
    /// </summary>
    private readonly PhysicsFixture _p = new();

    public void Dispose() => _p.Dispose();

    /// <summary>
    /// The text in each row becomes the assertion message, naming the failing case. "Crossing
    /// edges" has enough distinct points, but its edges (0,0)-(1,1) and (1,0)-(0,1) meet at (0.5,
    /// 0.5); "a repeated point" has four entries but only two distinct positions.
    /// </summary>
    public static TheoryData<string, Vector2[]> BadOutlines => new()
    {
        { "no points", [] },
        { "two points", [new(0, 0), new(1, 0)] },
        { "three points on a line", [new(0, 0), new(1, 0), new(2, 0)] },
        { "a repeated point", [new(0, 0), new(0, 0), new(0, 0), new(1, 1)] },
        { "crossing edges", [new(0, 0), new(1, 1), new(1, 0), new(0, 1)] },
        { "not a number", [new(0, 0), new(1, 0), new(float.NaN, 1)] },
        { "infinite", [new(0, 0), new(float.PositiveInfinity, 0), new(0, 1)] },
    };

    [Theory]
    [MemberData(nameof(BadOutlines))]
    public void A_degenerate_polygon_is_refused_and_the_previous_outline_stays(string why, Vector2[] points)
    {
        var polygon = _p.Polygon("poly", 0, 0, new(-1, -1), new(1, -1), new(1, 1), new(-1, 1));

        // The same outline goes in by both routes, the method that returns false and the property
        // that can only log, which is why two errors are expected.
        Assert.False(polygon.SetPath(0, points), why);
        polygon.Points = points;

        Assert.Equal(2, _p.Errors.Count);
        Assert.Contains("PolygonCollider2D on 'poly'", _p.Errors[0].Message, StringComparison.Ordinal);
        Assert.Equal(4, polygon.Points.Length);
        // The point lies close to a corner of the first square, so a smaller or partly replaced
        // outline would miss it.
        Assert.True(polygon.OverlapPoint(new Vector2(0.9f, 0.9f)));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(-1, 1)]
    [InlineData(float.NaN, 1)]
    [InlineData(1, float.PositiveInfinity)]
    public void A_box_of_no_size_is_refused_and_keeps_its_size(float width, float height)
    {
        var box = _p.Box("box", 0, 0, 2, 2);

        box.Size = new Vector2(width, height);

        Assert.Single(_p.Errors);
        Assert.Equal(new Vector2(2, 2), box.Size);
        Assert.True(box.OverlapPoint(new Vector2(0.9f, 0.9f)));
    }

    [Fact]
    public void Other_settings_that_are_not_finite_or_out_of_range_are_refused()
    {
        var circle = _p.Circle("ball", 0, 0, 1);
        var body = circle.SceneObject.AddComponent<Rigidbody2D>();

        // Thirteen refused calls follow, one error each; Radius is tried twice, with zero and with
        // NaN. Adding a line here means raising the expected count.
        circle.Radius = 0;
        circle.Radius = float.NaN;
        circle.Offset = new Vector2(float.NaN, 0);
        circle.Friction = -1;
        circle.Bounciness = 2;
        body.Mass = 0;
        body.Velocity = new Vector2(float.NaN, 0);
        body.AngularVelocity = float.PositiveInfinity;
        body.LinearDamping = -1;
        body.GravityScale = float.NaN;
        body.AddForce(new Vector2(0, float.NaN), ForceMode2D.Impulse);
        body.MovePosition(new Vector2(float.NaN, 0));
        _p.World.Gravity = new Vector2(0, float.NegativeInfinity);

        Assert.Equal(13, _p.Errors.Count);
        Assert.Equal(1, circle.Radius);
        Assert.Equal(Vector2.Zero, circle.Offset);
        Assert.Equal(1, body.Mass);
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.Equal(new Vector2(0, -9.81f), _p.World.Gravity);

        // Fifty steps are one second, a fall of about 4.9 under normal gravity. Passing -4 shows
        // that the refused gravity scale, damping and force left the motion alone.
        _p.Steps(50);
        Assert.True(float.IsFinite(body.Position.Y) && body.Position.Y < -4);
    }

    [Fact]
    public void A_body_placed_at_NaN_is_left_out_with_one_error_and_the_others_go_on()
    {
        _p.Box("ground", 0, 0, 10, 1);
        var good = _p.BoxBody("good", 0, 3);
        var bad = _p.BoxBody("bad", 0.2f, 1.6f);
        bad.Transform.Position = new Vector3(float.NaN, 1.6f, 0);

        _p.Steps(120);

        Assert.Equal(1f, good.Position.Y, 0.011f);
        Assert.True(float.IsFinite(good.Velocity.X) && float.IsFinite(good.Velocity.Y));
        Assert.Equal(Vector2.Zero, bad.Velocity);
        // The good box rests with its top at 1.5, below this point, so only the bad box's old
        // place could have answered.
        Assert.Null(_p.World.OverlapPoint(new Vector2(0.2f, 1.6f)));
        var errors = _p.Errors.Select(e => e.Message).ToList();
        Assert.Single(errors, m => m.Contains("Rigidbody2D on 'bad'", StringComparison.Ordinal));
        Assert.Single(errors, m => m.Contains("collider on 'bad'", StringComparison.Ordinal));
        // Two errors after 120 steps: body and collider each report once, not once per step.
        Assert.Equal(2, errors.Count);

        // Put back in the world, it falls and lands beside the other.
        bad.Transform.Position = new Vector3(3, 3, 0);
        _p.Steps(120);
        Assert.Equal(1f, bad.Position.Y, 0.011f);
        Assert.Equal(1f, good.Position.Y, 0.011f);
    }

    [Fact]
    public void A_static_collider_with_a_scale_of_zero_is_quietly_absent_until_it_grows()
    {
        var box = _p.Box("growing", 0, 0);
        box.Transform.LocalScale = Vector3.Zero;
        var body = _p.BoxBody("body", 0, 0.5f);
        // Without gravity the body stays at 0.5 with its bottom at 0, clear of the queried point
        // at -0.4.
        body.GravityScale = 0;

        _p.Steps(2);
        Assert.Null(_p.World.OverlapPoint(new Vector2(0, -0.4f)));
        Assert.Equal(new Bounds(Vector3.Zero, Vector3.Zero), box.Bounds);

        box.Transform.LocalScale = Vector3.One;
        // No step runs between the new scale and this query, so queries must pick up transform
        // changes by themselves.
        Assert.Same(box, _p.World.OverlapPoint(new Vector2(0, -0.4f)));
        Assert.Empty(_p.Errors);
    }

    [Fact]
    public void Queries_with_input_that_is_not_finite_find_nothing_and_say_so()
    {
        _p.Box("box", 0, 0);

        Assert.Null(_p.World.OverlapPoint(new Vector2(float.NaN, 0)));
        Assert.Null(_p.World.OverlapCircle(Vector2.Zero, -1));
        Assert.Equal(0, _p.World.OverlapCircleAll(Vector2.Zero, float.NaN, new Collider2D[4]));
        Assert.False(_p.World.Raycast(new Vector2(-5, 0), Vector2.Zero));
        Assert.False(_p.World.Raycast(new Vector2(-5, 0), new Vector2(float.NaN, 0)));
        // A ray along +X from here would meet the box, so the zero comes from the refused -1.
        Assert.Equal(0, _p.World.RaycastAll(new Vector2(-5, 0), Vector2.UnitX, new RaycastHit2D[4], -1));

        Assert.Equal(6, _p.Errors.Count);
    }

    [Fact]
    public void Layers_outside_0_to_31_are_refused_or_read_as_layer_0()
    {
        _p.World.IgnoreLayerCollision(3, 40);
        // Checks that 40 was not clamped to the highest layer, 31.
        Assert.False(_p.World.GetIgnoreLayerCollision(3, 31));
        var box = _p.Box("odd layer", 0, 0);
        box.SceneObject.Layer = 99;

        // Mask 1 holds only layer 0, so finding the box proves that layer 99 is read as 0. The
        // query is repeated to show that the error is not.
        Assert.Same(box, _p.World.OverlapPoint(Vector2.Zero, 1));
        Assert.Same(box, _p.World.OverlapPoint(Vector2.Zero, 1));
        Assert.Equal(2, _p.Errors.Count); // the refused layer pair, and the odd layer once
    }
}
