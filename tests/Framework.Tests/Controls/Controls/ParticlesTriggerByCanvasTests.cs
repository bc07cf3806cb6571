/*
 * Checks that a particle trigger starts and stops the system below it according to the visibility
 * and blend of the panels above. Panels builds two nested controls with the trigger and its system
 * at the bottom; a test changes a panel, steps the world and reads the playing state. With
 * BlendMaterial set, the trigger passes the blends to the particle material instead of stopping
 * the system.
 */
using Galvor.Controls;
using Galvor.Core;
using Galvor.Framework.Tests.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Particles;

namespace Galvor.Framework.Tests.Controls.Controls;

/// <summary>Particles inside panels that stop while a panel is hidden or faded out.</summary>
public sealed class ParticlesTriggerByCanvasTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(0.5f, 1f, false)] // the cut-off itself stops them: the test is strictly greater
    [InlineData(0.51f, 1f, true)]
    [InlineData(1f, 0.3f, false)] // the inner panel counts on its own, not as a product
    public void The_particles_play_while_every_panel_above_is_blended_above_the_cut_off(float outerBlend, float innerBlend, bool playing)
    {
        // Both blends are written before the first step, so the trigger's first decision already
        // sees them. The outer row of 0.51 sits just above the cut-off of 0.5.
        var (outer, inner, trigger, system) = Panels();
        outer.Blend = outerBlend;
        inner.Blend = innerBlend;
        _world.Step();

        Assert.Equal(playing, system.IsPlaying);
        Assert.Equal(playing, trigger.AreParticlesEnabled);
    }

    [Fact]
    public void A_hidden_panel_stops_and_clears_the_particles_and_showing_it_plays_them_again()
    {
        var (outer, _, trigger, system) = Panels();
        // Particles must exist before the panel is hidden, otherwise the later count of zero would
        // not show that they were cleared.
        _world.Steps(10);
        Assert.True(system.ParticleCount > 0);

        outer.Visible = false;
        _world.Step();
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);

        outer.Visible = true;
        _world.Step();
        Assert.True(system.IsPlaying);

        // Disabling the trigger stops the system at once; no frame is stepped before the check.
        trigger.Enabled = false;
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void With_material_blending_the_particles_keep_playing_and_their_material_takes_the_product_of_the_blends()
    {
        var (outer, inner, trigger, system) = Panels();
        trigger.BlendMaterial = true;
        // Neither blend is above the cut-off, so without BlendMaterial these values would stop the
        // system. The material's alpha becomes 0.5 * 0.4 = 0.2, while red stays at 1.
        outer.Blend = 0.5f;
        inner.Blend = 0.4f;
        _world.Step();

        Assert.True(system.IsPlaying);
        var color = system.Renderer!.Material.GetColor("_Color");
        Assert.Equal(0.2f, color.A, 1e-5f);
        Assert.Equal(1f, color.R);
        Assert.Equal(1f, system.Renderer.SharedMaterial.Color.R);
    }

    [Fact]
    public void Without_a_particle_system_below_it_does_nothing()
    {
        var panel = _world.Create("Panel");
        panel.AddComponent<Control>().Visible = false;
        var trigger = _world.Host.CreateObject("Trigger", panel.Transform).AddComponent<ParticlesTriggerByCanvas>();
        _world.Step();
        // Even a direct request to enable leaves the flag false, because there is no system to
        // play.
        trigger.SetParticlesEnabled(true);

        Assert.False(trigger.AreParticlesEnabled);
        Assert.Empty(_world.Logged(LogLevel.Error));
    }

    // Two panels, one inside the other, with the trigger and a looping system at the bottom.
    private (Control Outer, Control Inner, ParticlesTriggerByCanvas Trigger, ParticleSystem System) Panels()
    {
        var outer = _world.Create("Outer");
        // Built while inactive so that the controls, trigger and system wake together.
        // PlayOnActivation is off, which leaves the trigger as the one to start the particles.
        outer.SetActive(false);
        var outerControl = outer.AddComponent<Control>();
        var inner = _world.Host.CreateObject("Inner", outer.Transform);
        var innerControl = inner.AddComponent<Control>();
        var effect = _world.Host.CreateObject("Effect", inner.Transform);
        var trigger = effect.AddComponent<ParticlesTriggerByCanvas>();
        var system = _world.Host.CreateObject("Sparks", effect.Transform).AddComponent<ParticleSystem>();
        system.PlayOnActivation = false;
        system.RateOverTime = 50f;
        outer.SetActive(true);
        return (outerControl, innerControl, trigger, system);
    }
}
