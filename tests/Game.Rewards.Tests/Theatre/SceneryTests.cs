/*
 * Builds each piece of scenery by hand in a fresh TestWorld, drives it by calling its methods or
 * stepping the world, and compares the outcome with numbers worked out from the settings. Steps
 * are reckoned at sixty to the second, so 30 steps stand for half a second of scrolling, particles
 * or timeline. Shadow and Costume assemble the objects their tests share, while Height and Read
 * look into a renderer's own property block. Set-up order matters: a fader takes its defaults once
 * its owner is placed, and objects that act on activation are configured while inactive.
 */
using System.Numerics;
using EduTumbli.Theatre;
using Galvor.Framework.Tests.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Director;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;

namespace Tumbli.Game.Rewards.Tests.Theatre;

/// <summary>
/// The scenery's pieces on small stages of their own: the shadow by its owner's height, the forest
/// laid out before it scrolls, costumes on and off, the wind dropping, the mask setting of a
/// character's sprites, the ground height of its renderers, and the play's cues.
/// </summary>
public sealed class SceneryTests
{
    /// <summary>
    /// The share left is (MaxDistance - height) / (MaxDistance - rest height), held between 0 and
    /// 1. The owner rests at 0.5 and the shadow vanishes at 2.5, so a rise of 1 gives (2.5 - 1.5) /
    /// 2 = 0.5 for the scale and 0.5 * 0.5 = 0.25 for the alpha. The last two rows pass the ends of
    /// the range: higher than the vanishing height stays at 0, lower than the rest height stays at
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(1f, 0.5f, 0.25f)]
    [InlineData(2f, 0f, 0f)]
    [InlineData(3f, 0f, 0f)]
    [InlineData(-0.5f, 1f, 1f)]
    public void A_shadow_shrinks_with_its_owners_height_and_fades_with_the_square(float rise, float scale, float alpha)
    {
        using var world = new TestWorld();
        var (shadow, fader, owner) = Shadow(world, maxDistance: 2.5f);
        owner.Position += new Vector3(0f, rise, 0f);
        world.Step();

        Assert.Equal(0.8f * scale, fader.Transform.LocalScale.X, 4);
        Assert.Equal(0.4f * scale, fader.Transform.LocalScale.Y, 4);
        Assert.Equal(0.6f * alpha, shadow.Color.A, 4);
        // Only the alpha may follow the height; the tint set on the renderer has to survive.
        Assert.Equal((0.1f, 0.2f, 0.3f), (shadow.Color.R, shadow.Color.G, shadow.Color.B));
    }

    [Fact]
    public void A_shadow_whose_rest_height_is_its_vanishing_height_stays_as_it_was_set_up_and_one_without_an_owner_is_left_alone()
    {
        using var world = new TestWorld();
        // Rest height and vanishing height are both 0.5, so the range to divide by is zero. The
        // fader has to leave the shadow alone here, even with its owner 3 units up.
        var (shadow, _, owner) = Shadow(world, maxDistance: 0.5f);
        owner.Position += new Vector3(0f, 3f, 0f);
        world.Step();
        Assert.Equal(0.6f, shadow.Color.A, 4);

        var (loose, looseFader, _) = Shadow(world, maxDistance: 2.5f);
        looseFader.ViewTransform = null;
        // A scale unlike the default of 0.8 by 0.4 shows that the fader writes nothing without an
        // owner, not even its defaults.
        looseFader.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        world.Step();
        Assert.Equal(new Vector3(2f, 2f, 1f), looseFader.Transform.LocalScale);
        Assert.Equal(0.6f, loose.Color.A, 4);
    }

    /// <summary>
    /// An item stands at LeftCornerX - ScrollSpeed * t, where t is Time * (MaxY - y) / (MaxY -
    /// MinY). At speed -3 and y = 6, t is 2 * 4 / 8 = 1 s, so x is -8 + 3 = -5; at y = 10, t is 0
    /// and the item is already at the corner. A positive speed puts it on the other side: -8 - 2 *
    /// 2 = -12.
    /// </summary>
    [Theory]
    [InlineData(-3f, 2f, -2f)]
    [InlineData(-3f, 6f, -5f)]
    [InlineData(-3f, 10f, -8f)]
    [InlineData(2f, 2f, -12f)]
    public void The_forest_set_up_puts_each_item_its_own_scrolling_time_away_from_the_left_corner(float speed, float y, float x)
    {
        using var world = new TestWorld();
        var forest = world.Create("Forest").AddComponent<ForestScroll>();
        (forest.ScrollSpeed, forest.MinY, forest.MaxY, forest.LeftCornerX, forest.Time) = (speed, 2f, 10f, -8f, 2f);
        // The item is called "Tree", so it gets no random step and its x depends on the height
        // alone.
        forest.ObjectName = "Bush";
        var item = world.Create("Tree").Transform;
        item.Position = new Vector3(5f, y, 0.5f);
        forest.Items.Add(item);

        forest.SetItemInitialPositions();

        Assert.Equal(new Vector3(x, y, 0.5f), item.Position);
    }

    [Fact]
    public void Items_of_the_forests_name_stand_a_random_whole_step_further_back_and_a_non_looping_forest_comes_to_rest_at_the_left_corner()
    {
        using var world = new TestWorld();
        var forest = world.Create("Forest").AddComponent<ForestScroll>();
        (forest.ScrollSpeed, forest.Loop, forest.MinY, forest.MaxY, forest.LeftCornerX, forest.Time) = (-2f, false, 0f, 10f, -8f, 3f);
        forest.ObjectName = "Bush";
        var asked = new List<(int, int)>();
        // Two numbers for two bushes: a request made for the tree as well would find the queue
        // empty and throw.
        var steps = new Queue<int>([4, 1]);
        forest.RandomRange = (min, max) =>
        {
            asked.Add((min, max));
            return steps.Dequeue();
        };
        var near = world.Host.CreateObject("Bush", forest.Transform).Transform;
        var far = world.Host.CreateObject("Tree", forest.Transform).Transform;
        var other = world.Host.CreateObject("Bush", forest.Transform).Transform;
        far.LocalPosition = new Vector3(0f, 5f, 0f);

        // Validate gathers the forest's children in their order and, as this forest does not loop,
        // lays them out at once.
        forest.Validate();

        Assert.Equal([near, far, other], forest.Items);
        Assert.Equal([(1, 5), (1, 5)], asked);
        // Both bushes are at y = 0, a full 3 s from the corner: -8 + 2 * 3 = -2, less their steps
        // of 4 and 1. The tree at y = 5 has half that time, -8 + 2 * 1.5 = -5, and no step.
        Assert.Equal([-2f - 4f, -5f, -2f - 1f], forest.Items.Select(i => i.Position.X));

        // The bush at -3 has the longest way, 5 units at 2 a second, so 5 s is twice what it
        // needs. One step covers about 0.033, which is why an item may rest up to 0.05 past the
        // corner.
        world.Steps(60 * 5);
        Assert.All(forest.Items, i => Assert.InRange(i.Position.X, -8.05f, -8f));

        // A looping forest is gathered but left where it stands.
        forest.Loop = true;
        near.Position = new Vector3(1f, 0f, 0f);
        forest.Validate();
        Assert.Equal(1f, near.Position.X);
    }

    [Fact]
    public void A_costume_goes_on_and_off_with_a_puff_each_way_and_the_hider_takes_them_all_off_and_brings_out_what_stood_behind()
    {
        using var world = new TestWorld();
        var (hat, hatPuff) = Costume(world, "Hat");
        var (bow, bowPuff) = Costume(world, "Bow");
        var table = world.Create("Table");
        // The table starts hidden, so finding it active later can only come from the hider.
        table.SetActive(false);
        var hider = world.Create("Hider").AddComponent<CostumeHider>();
        hider.Costumes.AddRange([hat, bow]);
        hider.ShowParts.Add(table);

        hat.Show();
        Assert.True(hat.CostumeObject!.ActiveSelf);
        Assert.True(hatPuff.IsPlaying);
        Assert.False(bowPuff.IsPlaying);
        // The puff's particles are born at once and live 0.5 s, so 1.5 s is ample for it to die
        // out. It must be over here, or the check after the hiding could see this first puff still
        // playing.
        world.Steps(90);
        Assert.False(hatPuff.IsPlayingOrAlive);

        // The bow was never put on, yet it is hidden with its puff like the hat: the hider does
        // not ask which costumes are worn.
        hider.HideCostume();
        Assert.False(hat.CostumeObject.ActiveSelf);
        Assert.False(bow.CostumeObject!.ActiveSelf);
        Assert.True(hatPuff.IsPlaying && bowPuff.IsPlaying, "each costume puffs as it comes off");
        Assert.True(table.ActiveSelf);
    }

    [Fact]
    public void When_the_wind_drops_no_more_leaves_come_and_those_in_the_air_fly_on()
    {
        using var world = new TestWorld();
        var wind = world.Create("Wind").AddComponent<Wind>();
        var systems = new List<ParticleSystem>();
        for (var i = 0; i < 2; i++)
        {
            var leaves = world.Host.CreateObject("Leaves", wind.Transform).AddComponent<ParticleSystem>();
            (leaves.RateOverTime, leaves.StartLifetime) = (20f, 2f);
            systems.Add(leaves);
            wind.Particles.Add(leaves);
        }

        // Half a second at 20 leaves a second gives about 10 in each system, with none near the
        // end of its 2 s life.
        world.Steps(30);
        var inAir = systems.Select(s => s.ParticleCount).ToList();
        Assert.All(inAir, n => Assert.InRange(n, 5, 15));

        wind.DisableWind();
        // The oldest leaf is now about 1 s old, so an unchanged count means that none was added
        // and none was cleared away.
        world.Steps(30);
        Assert.Equal(inAir, systems.Select(s => s.ParticleCount));
        // That makes 2.5 s since the wind dropped, longer than the 2 s even the youngest leaf can
        // live.
        world.Steps(120);
        Assert.All(systems, s => Assert.Equal(0, s.ParticleCount));
    }

    [Theory]
    [InlineData(SpriteMaskInteraction.VisibleInsideMask)]
    [InlineData(SpriteMaskInteraction.VisibleOutsideMask)]
    [InlineData(SpriteMaskInteraction.None)]
    public void The_mask_setting_reaches_every_sprite_of_the_character_hidden_ones_too_and_nothing_else(SpriteMaskInteraction interaction)
    {
        using var world = new TestWorld();
        var character = world.Create("Fox");
        var body = character.AddComponent<SpriteRenderer>();
        var hidden = world.Host.CreateObject("Hat", character.Transform);
        var hat = hidden.AddComponent<SpriteRenderer>();
        // An inactive child is easily missed by a search of the hierarchy, and a hat put on later
        // would then ignore the mask.
        hidden.SetActive(false);
        // Two levels down, so a setter that looked at direct children only would fail.
        var deep = world.Host.CreateObject("Tail", world.Host.CreateObject("Back", character.Transform).Transform).AddComponent<SpriteRenderer>();
        var neighbour = world.Create("Tree").AddComponent<SpriteRenderer>();
        (body.MaskInteraction, hat.MaskInteraction, deep.MaskInteraction, neighbour.MaskInteraction) =
            (SpriteMaskInteraction.VisibleOutsideMask, SpriteMaskInteraction.VisibleInsideMask, SpriteMaskInteraction.VisibleOutsideMask, SpriteMaskInteraction.VisibleOutsideMask);
        var setter = world.Create("Setter").AddComponent<CharacterMaskInteraction>();
        (setter.Character, setter.Interaction) = (character.Transform, interaction);

        setter.SetSpriteMask();

        Assert.Equal([interaction, interaction, interaction], new[] { body, hat, deep }.Select(r => r.MaskInteraction));
        Assert.Equal(SpriteMaskInteraction.VisibleOutsideMask, neighbour.MaskInteraction);
    }

    [Fact]
    public void Each_enabling_writes_the_setters_height_as_the_ground_into_each_renderers_own_properties_and_keeps_the_rest()
    {
        using var world = new TestWorld();
        var renderers = new[] { world.Create("Body").AddComponent<SpriteRenderer>(), world.Create("Hat").AddComponent<SpriteRenderer>() };
        var block = new MaterialPropertyBlock();
        block.SetColor("_Tint", Color.Red);
        // This renderer already has a property of its own; writing the height must add to that
        // block instead of replacing it.
        renderers[1].SetPropertyBlock(block);
        var ground = world.Create("Ground");
        // Kept inactive until its height and renderers are set, because the setter writes at the
        // moment it is enabled.
        ground.SetActive(false);
        ground.Transform.Position = new Vector3(4f, -2.3f, 0f);
        var setter = ground.AddComponent<CharacterMaterialSetter>();
        setter.Renderers.AddRange(renderers);

        ground.SetActive(true);
        Assert.All(renderers, r => Assert.Equal(-2.3f, Height(r)));
        Assert.Equal(Color.Red, Read(renderers[1]).GetColor("_Tint"));

        // Moved while off, the next enabling takes the new height; the shared material never changes.
        setter.Enabled = false;
        ground.Transform.Position = new Vector3(0f, 1.5f, 0f);
        // Moving the ground writes nothing by itself, so the old height stays until the next
        // enabling.
        Assert.Equal(-2.3f, Height(renderers[0]));
        setter.Enabled = true;
        Assert.All(renderers, r => Assert.Equal(1.5f, Height(r)));
        Assert.All(renderers, r => Assert.False(r.SharedMaterial.HasProperty(CharacterMaterialSetter.GroundHeightProperty)));
    }

    [Fact]
    public void A_cue_of_the_timeline_runs_what_was_set_for_its_id_and_nothing_else()
    {
        using var world = new TestWorld();
        var director = world.Create("Director").AddComponent<PlayableDirector>();
        var cues = director.SceneObject.AddComponent<TheatreCues>();
        var heard = new List<string>();
        cues.Set("wind.off", () => heard.Add("wind"));
        cues.Set("costume.bear", () => heard.Add("bear"));
        // Setting an id a second time replaces its action, so "bear" must never be heard.
        cues.Set("costume.bear", () => heard.Add("bear again"));
        var timeline = new TimelineAsset { FixedDuration = 3d };
        var track = timeline.CreateTrack<SignalTrack>("Cues");
        track.AddMarker(new SignalMarker("costume.bear", 0.5d));
        // No action is set for this id, and the cue has to pass without a sound or an exception.
        track.AddMarker(new SignalMarker("costume.fox", 1d));
        // A marker of another kind on the same track, which the cues must let by.
        track.AddMarker(new BubbleMarker { Time = 1.2d });
        track.AddMarker(new SignalMarker("wind.off", 1.5d));
        director.PlayableAsset = timeline;

        director.Play();
        // One second in, only the cue at 0.5 s can be heard; the wind's at 1.5 s falls in the
        // second stretch.
        world.Steps(60);
        Assert.Equal(["bear again"], heard);
        world.Steps(60);
        Assert.Equal(["bear again", "wind"], heard);
    }

    /// <summary>
    /// Gives a shadow of scale 0.8 by 0.4 and alpha 0.6 under an owner at height 0.5, the figures
    /// the tests reckon from.
    /// </summary>
    private static (SpriteRenderer Shadow, ShadowFader Fader, Transform Owner) Shadow(TestWorld world, float maxDistance)
    {
        var owner = world.Create("Owner").Transform;
        owner.Position = new Vector3(1f, 0.5f, 0f);
        var shadow = world.Create("Shadow");
        shadow.Transform.LocalScale = new Vector3(0.8f, 0.4f, 1f);
        var renderer = shadow.AddComponent<SpriteRenderer>();
        renderer.Color = new Color(0.1f, 0.2f, 0.3f, 0.6f);
        var fader = shadow.AddComponent<ShadowFader>();
        (fader.ViewTransform, fader.SpriteRenderer, fader.MaxDistance) = (owner, renderer, maxDistance);
        // Must come after the owner, scale and colour are set, since what stands now becomes the
        // rest state that later heights are measured against.
        fader.TakeDefaults();
        Assert.Equal(0.5f, fader.DefaultDistance);
        return (renderer, fader, owner);
    }

    /// <summary>
    /// Gives a costume that is off, with a puff that plays only when told to.
    /// </summary>
    private static (Costume Costume, ParticleSystem Puff) Costume(TestWorld world, string name)
    {
        var costume = world.Create(name).AddComponent<Costume>();
        costume.CostumeObject = world.Host.CreateObject("Look", costume.Transform);
        costume.CostumeObject.SetActive(false);
        var puffObject = world.Host.CreateObject("Puff", costume.Transform);
        // Inactive while it is set up, so the system first wakes with PlayOnActivation already
        // false.
        puffObject.SetActive(false);
        var puff = puffObject.AddComponent<ParticleSystem>();
        (puff.Looping, puff.PlayOnActivation, puff.Duration, puff.RateOverTime, puff.StartLifetime) = (false, false, 0.5f, 0f, 0.5f);
        // With a rate of 0 this burst of five at the start is all the puff emits.
        puff.Bursts.Add(new ParticleBurst(0f, 5));
        puffObject.SetActive(true);
        costume.Particles = puff;
        return (costume, puff);
    }

    private static float Height(Renderer renderer) => Read(renderer).GetFloat(CharacterMaterialSetter.GroundHeightProperty);

    /// <summary>
    /// Fills a fresh block from the renderer, so the values seen are the renderer's own and not its
    /// shared material's.
    /// </summary>
    private static MaterialPropertyBlock Read(Renderer renderer)
    {
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block);
        return block;
    }
}
