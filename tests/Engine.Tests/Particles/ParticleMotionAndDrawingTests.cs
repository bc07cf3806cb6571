/*
 * Checks where particles appear, how they move and change with age, and what is drawn for them.
 * Every system here has an emission rate of 0, so its particles are exactly those a test asks for
 * through Emit, which adds them at once without a step. Read copies the live particles out, and a
 * copy taken before stepping can be compared with one taken after. The drawing tests use
 * RenderTestHost and look at the commands its backend recorded during a step.
 */
using System.Numerics;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tests.Rendering;

namespace Tumbli.Engine.Tests.Particles;

public class ParticleMotionAndDrawingTests
{
    [Fact]
    public void Particles_move_at_their_start_speed_and_fall_by_gravity()
    {
        using var host = new EngineHost();
        var system = ParticleFixture.System(host, rate: 0f);
        // A point puts the particle at the origin, so its later position is also the distance it
        // has moved.
        system.Shape = ParticleShape.Point;
        system.StartSpeed = 2f;
        system.GravityModifier = 1f;
        system.Emit(1);
        var start = Read(system)[0];

        // The ten steps make one second, so gravity takes 9.81 off the vertical speed, and the
        // start speed alone would carry the particle by exactly its start velocity.
        host.RunFrames(10, 0.1f);

        var now = Read(system)[0];
        Assert.Equal(2f, new Vector2(start.Velocity.X, start.Velocity.Y).Length(), 4);
        Assert.Equal(start.Velocity.Y - 9.81f, now.Velocity.Y, 3);
        Assert.Equal(start.Velocity.X, now.Velocity.X, 4);

        // Ten steps, each adding the pull before moving: 0.1 × 9.81 × (0.1 + 0.2 + … + 1.0).
        Assert.Equal(start.Velocity.Y - (9.81f * 0.1f * 5.5f), now.Position.Y, 3);
    }

    [Theory]
    [InlineData(ParticleShape.Point)]
    [InlineData(ParticleShape.Circle)]
    [InlineData(ParticleShape.Box)]
    public void New_particles_appear_inside_their_shape(ParticleShape shape)
    {
        using var host = new EngineHost();
        var system = ParticleFixture.System(host, rate: 0f);
        system.Shape = shape;
        system.ShapeRadius = 2f;
        // The box is centred on the system, so 4 by 1 means x within 2 and y within 0.5 of the
        // origin.
        system.ShapeBoxSize = new Vector2(4f, 1f);

        system.Emit(200);

        var particles = Read(system);
        Assert.All(particles, p =>
        {
            switch (shape)
            {
                case ParticleShape.Point:
                    Assert.Equal(Vector3.Zero, p.Position);
                    break;
                case ParticleShape.Circle:
                    Assert.True(p.Position.Length() <= 2f + 1e-4f);
                    break;
                default:
                    Assert.InRange(p.Position.X, -2f, 2f);
                    Assert.InRange(p.Position.Y, -0.5f, 0.5f);
                    break;
            }
        });
        if (shape != ParticleShape.Point)
        {
            // Both shapes reach 2 units along x, so among 200 particles some should lie beyond 1.
            // The fixture's fixed seed keeps this check from varying between runs.
            Assert.True(particles.Max(p => MathF.Abs(p.Position.X)) > 1f, "the shape is filled, not only its middle");
        }
    }

    [Fact]
    public void Circle_particles_move_outwards_from_the_centre()
    {
        using var host = new EngineHost();
        var system = ParticleFixture.System(host, rate: 0f);
        system.Shape = ParticleShape.Circle;
        system.StartSpeed = 1f;

        system.Emit(50);

        // A dot product of zero or more means that the velocity does not point back towards the
        // centre; the small negative bound allows for rounding.
        Assert.All(Read(system), p => Assert.True(Vector3.Dot(p.Position, p.Velocity) >= -1e-5f));
    }

    [Fact]
    public void The_sprite_shape_emits_over_the_sprites_drawn_rectangle()
    {
        using var host = new EngineHost();
        var system = ParticleFixture.System(host, rate: 0f);
        var layer = host.CreateObject("Layer").AddComponent<SpriteRenderer>();
        layer.Sprite = RenderTestHost.WhiteSprite();
        // The system stays at the origin while the sprite stands at x = 10, so the positions must
        // follow the sprite. Scaled 4 by 2, it covers x from 8 to 12 and y from -1 to 1.
        layer.Transform.Position = new Vector3(10f, 0f, 0f);
        layer.Transform.LocalScale = new Vector3(4f, 2f, 1f);
        system.Shape = ParticleShape.Sprite;
        system.ShapeSprite = layer;

        system.Emit(100);

        Assert.All(Read(system), p =>
        {
            Assert.InRange(p.Position.X, 8f, 12f);
            Assert.InRange(p.Position.Y, -1f, 1f);
        });
    }

    [Fact]
    public void The_sprite_shape_without_a_sprite_warns_once_and_emits_from_the_origin()
    {
        using var host = new EngineHost();
        var system = ParticleFixture.System(host, rate: 0f);
        system.Shape = ParticleShape.Sprite;

        system.Emit(3);
        // The second call repeats the missing sprite, which must not repeat the warning.
        system.Emit(3);

        Assert.All(Read(system), p => Assert.Equal(Vector3.Zero, p.Position));
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("sprite shape"));
    }

    [Fact]
    public void Emit_at_a_position_places_particles_there_with_or_without_the_shape()
    {
        using var host = new EngineHost();
        var system = ParticleFixture.System(host, rate: 0f);
        system.Shape = ParticleShape.Circle;
        system.ShapeRadius = 0.5f;
        var at = new Vector3(3f, -1f, 0f);

        // Order matters: Read gives the particles back in the order they were emitted, so the
        // first 20 are those without the shape.
        system.Emit(20, at, applyShape: false);
        system.Emit(20, at, applyShape: true);

        var particles = Read(system);
        Assert.All(particles.Take(20), p => Assert.Equal(at, p.Position));
        Assert.All(particles.Skip(20), p => Assert.True(Vector3.Distance(at, p.Position) <= 0.5f + 1e-4f));
        // Without this check the test would also pass if applyShape were ignored and all particles
        // sat at the point.
        Assert.Contains(particles.Skip(20), p => p.Position != at);
    }

    [Fact]
    public void World_particles_stay_where_they_were_born_and_local_ones_follow_the_object()
    {
        using var host = new EngineHost();
        var world = ParticleFixture.System(host, rate: 0f);
        var local = ParticleFixture.System(host, rate: 0f);
        world.SimulationSpace = ParticleSimulationSpace.World;
        foreach (var system in new[] { world, local })
        {
            system.Transform.Position = new Vector3(1f, 0f, 0f);
            system.Emit(1);
            // Moved after emitting and without a step in between, so the bounds below must reflect
            // the new transform straight away. With one particle, the centre of the bounds is that
            // particle's place.
            system.Transform.Position = new Vector3(5f, 0f, 0f);
        }

        Assert.Equal(new Vector3(1f, 0f, 0f), world.Renderer!.Bounds.Center);
        Assert.Equal(new Vector3(5f, 0f, 0f), local.Renderer!.Bounds.Center);
    }

    [Fact]
    public void Live_particles_can_be_read_changed_and_written_back()
    {
        using var host = new EngineHost();
        var system = ParticleFixture.System(host, rate: 0f, lifetime: 5f);
        system.Emit(4);
        var buffer = new Particle[system.MaxParticles];

        var count = system.GetParticles(buffer);
        for (var i = 0; i < count; i++)
        {
            // Two particles get less time than the coming step and will die. The others get 5 ×
            // 0.5 = 2.5 s, which the step of 0.1 s brings to 2.4.
            buffer[i].RemainingLifetime = i < 2 ? 0.05f : buffer[i].RemainingLifetime * 0.5f;
        }

        // The buffer has room for the maximum, so it is cut to the number read; the entries beyond
        // it are not live particles.
        system.SetParticles(buffer.AsSpan(0, count));
        host.Step(0.1f);

        Assert.Equal(4, count);
        Assert.Equal(2, system.ParticleCount);
        // Index 0 held a dying particle before the step; that it now holds a survivor shows that
        // the dead are taken out of the list.
        Assert.Equal(2.4f, Read(system)[0].RemainingLifetime, 4);
    }

    [Fact]
    public void A_small_buffer_reads_only_what_fits()
    {
        using var host = new EngineHost();
        var system = ParticleFixture.System(host, rate: 0f);
        system.Emit(5);

        // The result is the number copied, 3, and not the number alive, 5.
        Assert.Equal(3, system.GetParticles(new Particle[3]));
    }

    [Fact]
    public void Size_and_colour_change_over_the_particles_life()
    {
        using var host = new EngineHost();
        var system = ParticleFixture.System(host, rate: 0f, lifetime: 1f);
        system.StartSize = 2f;
        system.StartColor = new Color(1f, 0.5f, 1f, 1f);
        system.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        system.ColorOverLifetime = Gradient.FromTo(Color.White, Color.White.WithAlpha(0f));
        system.Emit(1);

        // Half of the one-second life: the curve is at 0.5, so the size is 2 × 0.5 = 1, and the
        // gradient brings alpha to 0.5.
        host.RunFrames(5, 0.1f);

        var particle = Read(system)[0];
        Assert.Equal(1f, system.CurrentSize(particle), 3);
        var color = system.CurrentColor(particle);
        // The gradient stays white and changes alpha alone, so the start colour must come through
        // untouched; alpha is set to 1 here to leave it out of the comparison.
        Assert.Equal(new Color(1f, 0.5f, 1f), color with { A = 1f });
        Assert.Equal(0.5f, color.A, 3);
    }

    [Fact]
    public void A_size_curve_without_keys_is_logged_and_ignored()
    {
        using var host = new EngineHost();
        var system = ParticleFixture.System(host, rate: 0f);

        // The setter refuses the curve, so the property keeps the null it had.
        system.SizeOverLifetime = new AnimationCurve();

        Assert.Null(system.SizeOverLifetime);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("without keys"));
    }

    [Fact]
    public void Random_start_values_stay_between_their_two_ends()
    {
        using var host = new EngineHost();
        var system = ParticleFixture.System(host, rate: 0f);
        system.StartColor = new MinMaxColor(Color.Red, Color.Blue);
        system.StartSize = new MinMaxFloat(0.5f, 1.5f);
        system.StartLifetime = new MinMaxFloat(1f, 2f);

        system.Emit(100);

        var particles = Read(system);
        Assert.All(particles, p =>
        {
            Assert.Equal(0f, p.StartColor.G);
            // Red and blue must be mixed by one shared factor: 0.3 of the way gives R 0.7 and B
            // 0.3, which add up to 1. Separate draws per channel would break the sum.
            Assert.Equal(1f, p.StartColor.R + p.StartColor.B, 4);
            Assert.InRange(p.StartSize, 0.5f, 1.5f);
            Assert.InRange(p.StartLifetime, 1f, 2f);
        });
        // Shows that the values are drawn per particle; one size shared by all would pass the
        // range checks above.
        Assert.True(particles.Select(p => p.StartSize).Distinct().Count() > 10);
    }

    [Fact]
    public void The_renderer_draws_one_quad_per_live_particle_with_its_size_and_colour()
    {
        using var render = new RenderTestHost();
        render.Camera();
        var system = ParticleFixture.System(render.Host, rate: 0f, lifetime: 1f);
        system.Transform.Position = new Vector3(2f, 1f, 0f);
        system.StartSize = 0.5f;
        system.StartColor = Color.Green;
        system.Renderer!.Sprite = RenderTestHost.WhiteSprite();
        system.Emit(3);

        render.Step();

        // Other objects may draw in the same step, so the commands are narrowed to the quads of
        // this system's renderer.
        var quads = render.Backend.Commands.Where(c => c.Kind == DrawCommandKind.Quad && c.Renderer == system.Renderer).ToList();
        Assert.Equal(3, quads.Count);
        Assert.All(quads, q =>
        {
            Assert.Equal(Color.Green, q.Color);
            Assert.Equal(0.5f, q.WorldRect.Width, 4);
            // The three particles do not move, so their quads all lie on the object's position.
            Assert.Equal(new Vector2(2f, 1f), q.WorldRect.Center);
            Assert.Same(system.Renderer.Sprite!.Texture, q.Texture);
        });
    }

    [Fact]
    public void An_empty_system_draws_nothing()
    {
        using var render = new RenderTestHost();
        render.Camera();
        var system = ParticleFixture.System(render.Host, rate: 0f);

        render.Step();

        Assert.DoesNotContain(render.Backend.Commands, c => c.Renderer == system.Renderer);
    }

    private static Particle[] Read(ParticleSystem system)
    {
        // Sized to the live count, so no particle is cut off; an empty system gives an empty
        // array.
        var buffer = new Particle[system.ParticleCount];
        system.GetParticles(buffer);
        return buffer;
    }
}
