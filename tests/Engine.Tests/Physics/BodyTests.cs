/*
 * Runs bodies through a known number of fixed steps and compares the result with hand-calculated
 * physics. Each test places boxes, circles or bare bodies through the fixture, lets them settle
 * where the start matters, applies a force, velocity or move, steps again and reads position,
 * velocity or the journal lines. Tolerances come from the integration error of one step or from
 * the contact slop, so changing the step length or the solver can require new numbers here.
 */
using System.Numerics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Tests.Physics.Support;

namespace Tumbli.Engine.Tests.Physics;

/// <summary>Rigid bodies on the fixed step (0.02 s): gravity, impulses, contacts, platforms and moves.</summary>
public sealed class BodyTests : IDisposable
{
    /// <summary>
    /// Must match the strength of the world's default gravity, since the expected heights and
    /// speeds are calculated from it.
    /// </summary>
    private const float G = 9.81f;
    private readonly PhysicsFixture _p = new();

    public void Dispose() => _p.Dispose();

    [Fact]
    public void A_falling_body_comes_to_rest_on_a_box_and_stays_there()
    {
        var ground = _p.Box("ground", 0, 0, 10, 1); // top at y = 0.5
        var body = _p.BoxBody("body", 0.3f, 4);

        // Three seconds; the fall of 3 units takes about 0.8, which leaves the rest for settling.
        _p.Steps(150);

        Assert.Equal(1f, body.Position.Y, 0.011f); // half its height above the top, within the contact slop
        Assert.Equal(0.3f, body.Position.X, 0.001f);
        Assert.True(body.Velocity.Length() < 0.01f, $"still moving at {body.Velocity}");

        var settled = body.Position;
        for (var i = 0; i < 100; i++)
        {
            _p.Steps(1);
            Assert.True(Vector2.Distance(settled, body.Position) < 0.002f, $"drifted to {body.Position} after {i} steps");
        }

        // A single enter with no exit shows that the resting contact never flickered during the
        // 250 steps.
        Assert.Equal(["body collision-enter ground"], _p.Lines);
        // A negative distance means overlap, so this allows the boxes to sink into each other by
        // the slop at most.
        Assert.True(_p.World.Distance(ground, body.GetComponent<BoxCollider2D>()!).Distance > -0.011f);
    }

    [Fact]
    public void A_body_comes_to_rest_on_a_turned_ramp_box_only_with_friction()
    {
        _p.Box("ramp", 0, 0, 20, 1, degrees: 10);
        var sticky = _p.BoxBody("sticky", 0, 1.6f);
        var slippery = _p.BoxBody("slippery", 0, 1.6f);
        // Both boxes start in the same spot; separate layers that ignore each other keep them from
        // pushing one another apart.
        slippery.SceneObject.Layer = 1;
        sticky.SceneObject.Layer = 2;
        _p.World.IgnoreLayerCollision(1, 2);
        slippery.GetComponent<BoxCollider2D>()!.Friction = 0;

        _p.Steps(100);

        Assert.True(sticky.Velocity.Length() < 0.05f, $"the sticky box still slides at {sticky.Velocity}");
        // Without friction the pull along a 10 degree slope is 9.81 * sin 10, about 1.7 per second
        // squared, so two seconds give far more than 0.5.
        Assert.True(slippery.Velocity.X < -0.5f, $"the slippery box should slide down to the left, not {slippery.Velocity}");
    }

    [Theory]
    [InlineData(1f, 6f, 1f)]
    [InlineData(2f, 12f, 1f)] // twice the mass, twice the impulse: the same take-off speed
    [InlineData(1f, 6f, 0.5f)] // half the gravity: twice the height
    [InlineData(1f, 10f, 2f)]
    public void An_impulse_jump_reaches_the_height_v_squared_over_2g(float mass, float impulse, float gravityScale)
    {
        _p.Box("ground", 0, 0, 10, 1);
        var body = _p.BoxBody("jumper", 0, 1);
        body.Mass = mass;
        body.GravityScale = gravityScale;
        // Lets the body settle first, so that the start height is its true resting height.
        _p.Steps(20);
        var start = body.Position.Y;

        body.AddForce(new Vector2(0, impulse), ForceMode2D.Impulse);
        var speed = impulse / mass;
        // Read before any step: an impulse changes the velocity at once, by impulse / mass.
        Assert.Equal(speed, body.Velocity.Y, 4);
        var top = start;
        // Four seconds, enough for the longest flight: speed 6 at half gravity is in the air for 2
        // * 6 / 4.905, about 2.4 seconds.
        for (var i = 0; i < 200; i++)
        {
            _p.Steps(1);
            top = MathF.Max(top, body.Position.Y);
        }

        // Semi-implicit Euler peaks short of the exact height by about half a step's travel at take-off.
        var expected = speed * speed / (2f * G * gravityScale);
        Assert.Equal(expected, top - start, speed * PhysicsFixture.FixedStep);
        Assert.Equal(start, body.Position.Y, 0.011f); // and it is back on the ground
    }

    [Fact]
    public void Free_fall_follows_half_g_t_squared()
    {
        var body = _p.Host.Create("stone").AddComponent<Rigidbody2D>();

        _p.Steps(50); // one second

        // Fifty steps add up to 9.81 * 0.0004 * 1275 = 5.003 instead of the exact 4.905; the
        // tolerance of one step's travel, 0.196, covers the gap.
        Assert.Equal(-G / 2f, body.Position.Y, G * PhysicsFixture.FixedStep);
        Assert.Equal(-G, body.Velocity.Y, 0.001f);
    }

    [Theory]
    [InlineData(true, 3.6f)] // passes up through the platform and lands on it
    [InlineData(false, 1f)] // an ordinary box: bumps its head and falls back to the ground
    public void A_one_way_platform_is_passed_from_below_and_landed_on_from_above(bool oneWay, float restingY)
    {
        _p.Box("ground", 0, 0, 10, 1); // top 0.5
        var platform = _p.Box("platform", 0, 3, 4, 0.2f); // bottom 2.9, top 3.1
        platform.SceneObject.AddComponent<ContactJournal>();
        if (oneWay)
        {
            platform.SceneObject.AddComponent<OneWayPlatform2D>();
        }

        var body = _p.BoxBody("jumper", 0, 1);
        _p.Steps(10);
        // Drops the line from the first landing, so the list checked below starts with the jump.
        _p.Lines.Clear();

        body.AddForce(new Vector2(0, 8), ForceMode2D.Impulse); // rises about 3.2: well clear of the platform
        _p.Steps(150);

        Assert.Equal(restingY, body.Position.Y, 0.011f);
        Assert.True(body.Velocity.Length() < 0.01f);
        if (oneWay)
        {
            // The platform contact is reported on the way up too, though it does not block. Its
            // exit is marked disabled, and the landing then counts as a new contact.
            Assert.Equal(
                ["jumper collision-exit ground", "platform collision-enter jumper", "jumper collision-enter platform",
                    "platform collision-exit jumper (disabled)", "jumper collision-exit platform (disabled)",
                    "platform collision-enter jumper", "jumper collision-enter platform"],
                _p.Lines);
        }
    }

    [Fact]
    public void A_kinematic_body_moves_to_its_target_in_one_step_and_pushes_a_dynamic_body()
    {
        var pusher = _p.Box("pusher", 0, 0);
        var kinematic = pusher.SceneObject.AddComponent<Rigidbody2D>();
        kinematic.BodyType = RigidbodyType2D.Kinematic;
        // A velocity that would lift the body by 0.1 in a step; the exact target position below
        // shows that the move replaces it for that step.
        kinematic.Velocity = new Vector2(0, 5);
        var crate = _p.BoxBody("crate", 1.2f, 0);
        crate.GravityScale = 0;

        kinematic.MovePosition(new Vector2(0.5f, 0));
        _p.Steps(1);

        Assert.Equal(new Vector2(0.5f, 0), kinematic.Position);
        Assert.Equal(new Vector2(0, 5), kinematic.Velocity); // its own velocity is left alone
        // The pusher's right edge ends at 1.0, past the crate's left edge at 0.7, so the crate's
        // centre has to reach 1.5, less the slop.
        Assert.True(crate.Position.X >= 1.5f - 0.011f, $"the crate was not pushed aside: {crate.Position}");

        // Without a move target it goes by its velocity, and gravity never touches it.
        _p.Steps(10);
        Assert.Equal(0.5f + 0, kinematic.Position.X, 4);
        // Ten steps of 0.02 s at speed 5 make 1.
        Assert.Equal(1f, kinematic.Position.Y, 3);
    }

    [Fact]
    public void Static_bodies_and_colliders_without_bodies_never_move()
    {
        var wall = _p.Box("wall", 0, 0);
        var fixedBody = wall.SceneObject.AddComponent<Rigidbody2D>();
        fixedBody.BodyType = RigidbodyType2D.Static;
        // The ball starts 0.1 deep in the wall, whose top is at 0.5, so the solver must push the
        // two apart; only the ball may give way, up to 1.0.
        var ball = _p.Circle("ball", 0, 0.9f, 0.5f);
        var falling = ball.SceneObject.AddComponent<Rigidbody2D>();

        _p.Steps(50);

        Assert.Equal(Vector2.Zero, fixedBody.Position);
        Assert.Equal(1f, falling.Position.Y, 0.011f);
    }

    [Fact]
    public void Damping_forces_torque_and_move_rotation_act_on_the_next_step()
    {
        var body = _p.BoxBody("floater", 0, 0);
        body.GravityScale = 0;
        body.LinearDamping = 1;
        body.Velocity = new Vector2(2, 0);

        _p.Steps(1);
        // Damping divides the velocity by 1 + damping * step, giving about 1.961 here, rather than
        // subtracting a share of it.
        Assert.Equal(2f / (1f + 0.02f), body.Velocity.X, 5);

        body.LinearDamping = 0;
        body.Velocity = Vector2.Zero;
        body.AddForce(new Vector2(0, 10)); // a force acts for one step only
        _p.Steps(2);
        // Two steps ran, but the value is that of one: 10 * 0.02 at mass 1. A force kept for the
        // second step would give 0.4.
        Assert.Equal(10f * 0.02f, body.Velocity.Y, 5);

        body.AngularDamping = 0;
        body.AddTorque(1, ForceMode2D.Impulse);
        // Impulse / inertia is in radians per second, while the body reports degrees, hence the
        // factor.
        Assert.Equal(1f / body.Inertia * (180f / MathF.PI), body.AngularVelocity, 3);
        _p.Steps(1);
        Assert.NotEqual(0f, body.Rotation);

        // Removes the spin left by the torque, so that the turn to 90 comes from the move alone.
        body.AngularVelocity = 0;
        body.MoveRotation(90);
        _p.Steps(1);
        Assert.Equal(90f, body.Rotation, 3);
        Assert.Equal(0f, body.Transform.Up.X + 1f, 3); // turned a quarter to the left
    }

    [Fact]
    public void Physics_stops_while_time_stands_still()
    {
        var body = _p.BoxBody("stone", 0, 0);
        _p.Host.Host.Time.TimeScale = 0;

        _p.Steps(20);

        Assert.Equal(Vector2.Zero, body.Position);
        // Shows that no steps ran at all, rather than steps of zero length.
        Assert.Equal(0, _p.World.StepCount);
    }

    [Fact]
    public void Game_code_may_move_a_body_s_transform_between_steps()
    {
        _p.Box("ground", 0, 0, 10, 1);
        var body = _p.BoxBody("body", 0, 1);
        _p.Steps(5);

        body.Transform.Position = new Vector3(3, 6, 2);
        body.Velocity = Vector2.Zero;
        _p.Steps(1);

        Assert.Equal(3f, body.Position.X, 4);
        // One step from rest falls only 9.81 * 0.02 * 0.02, about 0.004. A larger drop would mean
        // that speed from before the move was kept.
        Assert.True(body.Position.Y < 6 && body.Position.Y > 5.9f);
        Assert.Equal(2f, body.Transform.Position.Z); // depth is never touched
    }
}
