/*
 * Tests small scene components, most of which pass their own enabled state on to something else:
 * child behaviours, event handlers, a particle system or a renderer's material. Those tests build
 * the object while it is inactive and then activate it, so that the component's first enabling
 * finds everything in place and is itself observed. The remaining tests cover the frame-rate
 * label, the camera size for an aspect ratio and the scene path field.
 */
using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Galvor.Framework.Tests.Core.Components;

/// <summary>Components that mirror their enabled state onto other things, the frame-rate label and the aspect zoom.</summary>
public sealed class SceneComponentTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void An_enable_group_follows_its_own_state_and_collects_its_children_at_each_switch()
    {
        var root = _world.Create("Root");
        root.SetActive(false);
        var group = root.AddComponent<EnableGroup<Marker>>();
        // Disabled before the root is ever active; the child added next must still be switched off
        // once the root is activated.
        group.Enabled = false;
        var first = _world.Host.CreateObject("First", root.Transform).AddComponent<Marker>();
        root.SetActive(true);
        Assert.False(first.Enabled);

        var added = _world.Host.CreateObject("Added", root.Transform).AddComponent<Marker>();
        group.Enabled = true;

        Assert.True(first.Enabled);
        Assert.True(added.Enabled);
        Assert.True(group.Enabled);
    }

    [Fact]
    public void An_event_trigger_tells_of_enabling_and_disabling_its_first_activation_included()
    {
        var obj = _world.Create("Sticker");
        obj.SetActive(false);
        var trigger = obj.AddComponent<EventTrigger>();
        var seen = new List<string>();
        // Subscribed while the object is inactive, since activation raises the first enable event.
        trigger.enable += () => seen.Add("enable");
        trigger.disable += () => seen.Add("disable");

        obj.SetActive(true);
        obj.SetActive(false);

        Assert.Equal(["enable", "disable"], seen);
    }

    [Fact]
    public void A_particles_trigger_plays_the_first_system_below_it_while_enabled()
    {
        var root = _world.Create("Sparkles");
        root.SetActive(false);
        var trigger = root.AddComponent<ParticlesTrigger>();
        var system = _world.Host.CreateObject("System", root.Transform).AddComponent<ParticleSystem>();
        // With the system's own start switched off, the trigger is what sets it playing.
        system.PlayOnActivation = false;
        root.SetActive(true);
        Assert.True(system.IsPlaying);

        trigger.Enabled = false;
        Assert.False(system.IsEmitting);

        // There is no system on or below this object, and the call must pass without an error.
        _world.Create("Empty").AddComponent<ParticlesTrigger>().SetParticlesEnabled(true);
    }

    [Fact]
    public void A_material_replace_trigger_swaps_the_renderers_material_while_enabled()
    {
        var obj = _world.Create("Image");
        obj.SetActive(false);
        var renderer = obj.AddComponent<SpriteRenderer>();
        // Taken before activation, because enabling the trigger replaces it. The copy made below
        // is a separate instance, so the identity checks can tell the two apart.
        var own = renderer.SharedMaterial;
        var glow = new Material(own);
        var trigger = obj.AddComponent<ImageMaterialReplaceTrigger>();
        trigger.Replace = glow;

        obj.SetActive(true);
        Assert.Same(glow, renderer.SharedMaterial);
        trigger.Enabled = false;
        Assert.Same(own, renderer.SharedMaterial);
    }

    [Fact]
    public void The_frame_rate_shows_after_each_full_count_of_frames()
    {
        var label = _world.Create("Fps");
        label.SetActive(false);
        var text = label.AddComponent<TextRenderer>();
        label.AddComponent<GalvorFpsCounter>();
        label.SetActive(true);
        // Cleared after activation, so that text appearing later can be put down to the counter.
        text.Text = "";

        _world.Steps(9, 1f / 32f);
        Assert.Equal("", text.Text);
        _world.Step(1f / 32f);
        // The count is ten frames: ten steps of 1/32 s take 10/32 s, which gives 32 frames per
        // second.
        Assert.Equal("32", text.Text);

        text.Text = "";
        // The count starts again after each display, so nine more frames write nothing.
        _world.Steps(9, 1f / 32f);
        Assert.Equal("", text.Text);
    }

    /// <summary>
    /// The size falls from 10.24 at 4:3 to 7.68 at 16:9 and is held at those ends outside the
    /// range, as 1 and 2.2 show. An aspect of 1.5 lies 0.375 of the way between them, so the size
    /// is 10.24 - 0.375 * 2.56 = 9.28.
    /// </summary>
    [Theory]
    [InlineData(4f / 3f, 10.24f)]
    [InlineData(1f, 10.24f)]
    [InlineData(1.5f, 9.28f)]
    [InlineData(16f / 9f, 7.68f)]
    [InlineData(2.2f, 7.68f)]
    public void The_aspect_zoom_is_linear_between_four_by_three_and_sixteen_by_nine(float aspect, float size)
    {
        var camera = _world.Create("Camera").AddComponent<Camera>();
        camera.Aspect = aspect;

        camera.SceneObject.AddComponent<WorldOrthoCameraScale>().Apply(camera);

        Assert.Equal(size, camera.OrthographicSize, 3);
    }

    [Fact]
    public void A_scene_field_is_its_path_and_empty_means_none()
    {
        var empty = new SceneField();
        var menu = new SceneField { ScenePath = "Scenes/MainMenu" };

        Assert.True(empty.isNull);
        // A field without a path converts to an empty string and not to null, so isNull is the
        // test for a missing scene.
        Assert.Equal("", (string)empty);
        Assert.False(menu.isNull);
        Assert.Equal("Scenes/MainMenu", (string)menu);
    }

    /// <summary>
    /// Has no logic of its own, so it does nothing that could change its enabled state behind the
    /// group's back.
    /// </summary>
    private sealed class Marker : Behaviour;
}
