/*
 * Checks when a ParticleSystem creates and removes particles and when it counts as playing, by
 * stepping an EngineHost in fixed slices and comparing ParticleCount. ParticleFixture supplies
 * systems that are already playing, whose particles live 10 seconds unless a test says otherwise,
 * so that short runs lose none by age. Emission waits for the first step, which is why bursts and
 * durations set after the fixture returns still take effect. Bursts and deaths show at step
 * boundaries, so the expected counts depend on the step size as well as on the rate.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Particles;

namespace Tumbli.Engine.Tests.Particles;

public class ParticleEmissionTests
{
    /// <summary>
    /// Fractions of a particle carry over between frames: at rate 3 a frame of 0.25 s earns 0.75,
    /// so four frames give exactly 3. Dropping the fraction each frame would give none.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, 0.1f, 10, 10)]
    [InlineData(20f, 1f, 0.05f, 20, 20)]
    [InlineData(10f, 2f, 0.1f, 10, 20)]
    [InlineData(3f, 1f, 0.25f, 4, 3)]
    [InlineData(10f, 0f, 0.1f, 10, 0)]
    public void Particles_come_at_rate_times_multiplier_times_time(float rate, float multiplier, float dt, int frames, int expected)
    {
        using var host = new EngineHost();
        var system = ParticleFixture.System(host, rate: rate);
        system.RateMultiplier = multiplier;

        host.RunFrames(frames, dt);

        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_life_so_the_count_settles_at_rate_times_lifetime()
    {
        using var host = new EngineHost();
        var system = ParticleFixture.System(host, rate: 10f, lifetime: 0.5f);

        var counts = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            host.Step(0.1f);
            counts.Add(system.ParticleCount);
        }

        // One particle is born per step. From the sixth step on, each birth is matched by the
        // death of the one born five steps earlier, which holds the count at 10 × 0.5 = 5.
        Assert.Equal([1, 2, 3, 4, 5, 5, 5, 5, 5, 5], counts);
    }

    [Fact]
    public void Bursts_fire_at_their_time_for_each_of_their_cycles()
    {
        using var host = new EngineHost();
        var system = ParticleFixture.System(host, rate: 0f);
        system.Bursts.Add(new ParticleBurst(0f, 5));
        // Its two cycles fall at 0.5 s and 0.7 s, so they show in the fifth and seventh counts: 5
        // + 3 = 8, then 8 + 3 = 11.
        system.Bursts.Add(new ParticleBurst(0.5f, 3, Cycles: 2, Interval: 0.2f));

        var counts = new List<int>();
        for (var i = 0; i < 8; i++)
        {
            host.Step(0.1f);
            counts.Add(system.ParticleCount);
        }

        Assert.Equal([5, 5, 5, 5, 8, 8, 11, 11], counts);
    }

    [Fact]
    public void A_looping_system_fires_its_bursts_every_cycle_and_one_that_does_not_loop_once()
    {
        using var host = new EngineHost();
        var looping = ParticleFixture.System(host, rate: 0f);
        var once = ParticleFixture.System(host, rate: 0f);
        foreach (var system in new[] { looping, once })
        {
            system.Duration = 1f;
            system.Bursts.Add(new ParticleBurst(0f, 4));
        }

        once.Looping = false;

        // Reaches about 2.1 s, which passes the cycle starts at 0, 1 and 2 s: three bursts of 4
        // make 12. The step beyond 2.0 s keeps the third burst from depending on rounding.
        host.RunFrames(21, 0.1f);

        Assert.Equal(12, looping.ParticleCount);
        Assert.Equal(4, once.ParticleCount);
        // Past its duration the system no longer emits, but it counts as playing while its
        // particles live.
        Assert.True(once.IsPlaying);
        Assert.False(once.IsEmitting);
    }

    [Fact]
    public void A_finished_system_stops_playing_when_its_last_particle_dies()
    {
        using var host = new EngineHost();
        var system = ParticleFixture.System(host, rate: 0f, lifetime: 0.3f);
        system.Looping = false;
        system.Duration = 0.5f;
        system.Bursts.Add(new ParticleBurst(0f, 2));

        // At 0.4 s the particles, with 0.3 s to live, are gone, but the duration of 0.5 s is not
        // over, so the system still plays.
        host.RunFrames(4, 0.1f);
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsPlaying);

        // The fifth step completes the duration with no particle left, and both conditions for
        // ending are met.
        host.Step(0.1f);
        Assert.False(system.IsPlaying);
        Assert.False(system.IsPlayingOrAlive);
    }

    [Fact]
    public void Emission_switched_off_stops_rate_and_bursts_but_not_explicit_emits_or_live_particles()
    {
        using var host = new EngineHost();
        var system = ParticleFixture.System(host, rate: 10f);
        system.Bursts.Add(new ParticleBurst(0.5f, 10));
        host.RunFrames(3, 0.1f);

        // The burst is due at 0.5 s, inside the stretch with emission off, so it adds nothing and
        // the 3 particles from the rate remain. Emit then adds its 4 at once, without a step.
        system.EmissionEnabled = false;
        host.RunFrames(5, 0.1f);
        Assert.Equal(3, system.ParticleCount);

        system.Emit(4);
        Assert.Equal(7, system.ParticleCount);
    }

    [Fact]
    public void The_live_count_never_passes_the_maximum()
    {
        using var host = new EngineHost();
        var system = ParticleFixture.System(host, rate: 100f);
        system.MaxParticles = 25;

        // The rate alone would bring 100 particles in this second, so the limit is already reached
        // when Emit asks for 10 more.
        host.RunFrames(10, 0.1f);
        system.Emit(10);

        Assert.Equal(25, system.ParticleCount);
    }

    [Fact]
    public void Nothing_is_emitted_or_aged_at_time_scale_zero()
    {
        using var host = new EngineHost();
        var system = ParticleFixture.System(host, rate: 10f, lifetime: 0.2f);
        host.RunFrames(2, 0.1f);
        host.Time.TimeScale = 0f;

        host.RunFrames(10, 0.1f);

        Assert.Equal(2, system.ParticleCount);
    }

    [Fact]
    public void Stop_lets_particles_live_out_stop_and_clear_removes_them_and_clear_keeps_playing()
    {
        using var host = new EngineHost();
        var system = ParticleFixture.System(host, rate: 10f, lifetime: 0.3f);
        // Births 0.1 s apart and a life of 0.3 s leave three particles of different ages, which is
        // why they die one per step after the stop.
        host.RunFrames(5, 0.1f);
        Assert.Equal(3, system.ParticleCount);

        system.Stop();
        Assert.False(system.IsPlaying);
        host.Step(0.1f);
        Assert.Equal(2, system.ParticleCount);
        host.RunFrames(2, 0.1f);
        Assert.Equal(0, system.ParticleCount);

        system.Play();
        host.RunFrames(3, 0.1f);
        system.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, system.ParticleCount);

        system.Play();
        host.RunFrames(2, 0.1f);
        system.Clear();
        Assert.Equal(0, system.ParticleCount);
        // Clear removed the particles but left the system playing, so the next step brings its
        // usual one.
        host.Step(0.1f);
        Assert.Equal(1, system.ParticleCount);
    }

    [Fact]
    public void Restart_clears_and_begins_a_new_cycle()
    {
        using var host = new EngineHost();
        var system = ParticleFixture.System(host, rate: 0f);
        system.Bursts.Add(new ParticleBurst(0f, 3));
        host.RunFrames(3, 0.1f);

        // The burst at time 0 has already fired; setting the time back lets it fire again. Restart
        // itself emits nothing, so the count stays 0 until the next step, and 3 instead of 6 then
        // shows that the old particles went.
        system.Restart();
        Assert.Equal(0, system.ParticleCount);
        Assert.Equal(0f, system.Time);

        host.Step(0.1f);
        Assert.Equal(3, system.ParticleCount);
    }

    [Fact]
    public void Play_and_stop_reach_the_child_systems_unless_told_not_to()
    {
        using var host = new EngineHost();
        var parent = ParticleFixture.System(host, rate: 10f);
        // Parenting the transform is what makes this a child system; nothing else links the two.
        var child = ParticleFixture.System(host, rate: 10f, parent: parent.Transform);

        parent.Stop(withChildren: false);
        Assert.True(child.IsPlaying);

        // The parent is already stopped here, yet the call still has to reach the child.
        parent.Stop();
        Assert.False(child.IsPlaying);

        parent.Play();
        Assert.True(parent.IsPlaying && child.IsPlaying);
    }

    [Fact]
    public void It_plays_on_activation_unless_told_not_to()
    {
        using var host = new EngineHost();
        var auto = ParticleFixture.System(host, rate: 10f);
        var manualObject = host.CreateObject("Manual");
        // The object is switched off before the component is added, so that PlayOnActivation is
        // already false when the activation below happens.
        manualObject.SetActive(false);
        var manual = manualObject.AddComponent<ParticleSystem>();
        manual.PlayOnActivation = false;
        manual.RateOverTime = 10f;
        manualObject.SetActive(true);
        host.RunFrames(2, 0.1f);
        Assert.Equal(2, auto.ParticleCount);
        Assert.Equal(0, manual.ParticleCount);

        auto.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        // Stopped and emptied first, so the particle counted below can come only from playing
        // again on reactivation.
        auto.SceneObject.SetActive(false);
        auto.SceneObject.SetActive(true);
        host.Step(0.1f);

        Assert.Equal(1, auto.ParticleCount);
    }

    [Fact]
    public void An_inactive_system_does_not_simulate()
    {
        using var host = new EngineHost();
        var system = ParticleFixture.System(host, rate: 10f, lifetime: 0.2f);
        host.Step(0.1f);
        system.SceneObject.SetActive(false);

        // Simulated, these steps would bring the system to its steady 10 × 0.2 = 2 particles; a
        // count of 1 shows that there was neither birth nor ageing.
        host.RunFrames(5, 0.1f);

        Assert.Equal(1, system.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleStopAction.Destroy)]
    [InlineData(ParticleStopAction.Disable)]
    public void The_stop_action_runs_once_the_finished_system_is_empty(ParticleStopAction action)
    {
        using var host = new EngineHost();
        var system = ParticleFixture.System(host, rate: 0f, lifetime: 0.2f);
        system.Looping = false;
        system.Duration = 0.1f;
        system.StopAction = action;
        system.Bursts.Add(new ParticleBurst(0f, 1));

        // Emission ends at 0.1 s but the particle has 0.2 s to live, so the action must still be
        // waiting. The two further steps below take the system past the particle's end.
        host.RunFrames(2, 0.1f);
        Assert.True(system.SceneObject.ActiveSelf && !system.SceneObject.IsDestroying);

        host.RunFrames(2, 0.1f);
        Assert.True(action == ParticleStopAction.Destroy ? system.SceneObject.IsDestroyed : !system.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_copy_of_a_template_plays_on_its_own()
    {
        using var host = new EngineHost();
        var template = host.CreateTemplate("Puff");
        var system = template.AddComponent<ParticleSystem>();
        system.RateOverTime = 0f;
        system.Bursts.Add(new ParticleBurst(0f, 6));

        // Passing the component gives back the copy's own ParticleSystem. The copy is made after
        // the burst was added, so it carries that burst along.
        var first = SceneObject.Instantiate(system, null);
        host.Step(0.1f);
        var second = SceneObject.Instantiate(system, null);
        host.Step(0.1f);

        Assert.Equal(6, first.ParticleCount);
        // The second copy starts a frame later and still fires its burst at time 0, so each copy
        // keeps its own time; the template itself never emits.
        Assert.Equal(6, second.ParticleCount);
        Assert.Equal(0, system.ParticleCount);
        Assert.NotNull(first.Renderer);
        Assert.Single(first.Bursts);
    }
}
