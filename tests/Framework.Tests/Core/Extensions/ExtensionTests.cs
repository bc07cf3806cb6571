/*
 * Exercises small helpers over colours, transforms and scene objects, mostly by exact comparison
 * with worked values. The colour tests need no scene; the others build a small hierarchy in the
 * shared world and compare object references, so a look-alike object does not pass. A test may
 * replace the static random source, which Dispose puts back along with the world.
 */
using System.Numerics;
using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace Galvor.Framework.Tests.Core.Extensions;

/// <summary>Colour conversions, transform helpers and component lookups.</summary>
public sealed class ExtensionTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose()
    {
        // The source is static and outlives this object, so a scripted one left in place would
        // feed its fixed draws to later tests.
        EngineRandom.Source = new Random();
        _world.Dispose();
    }

    /// <summary>
    /// The channel is scaled by 255 and cut, not rounded: 0.999 gives 254.7 and so 254, 0.5 gives
    /// 127.5 and so 127. Clamping keeps 2 and -1 from running outside a byte.
    /// </summary>
    [Theory]
    [InlineData(1f, 255)]
    [InlineData(0.999f, 254)]
    [InlineData(0.5f, 127)]
    [InlineData(2f, 255)]
    [InlineData(-1f, 0)]
    public void A_channel_becomes_a_byte_by_clamping_and_truncating(float channel, int expected) =>
        Assert.Equal(expected, ColorExtension.ToByte(channel));

    [Fact]
    public void Opaque_red_packs_with_red_lowest_and_unpacks_back()
    {
        var packed = new Color(1f, 0f, 0f, 1f).ToUInt32();

        // Alpha fills the top byte and red the lowest, so the two FF bytes are alpha and red; with
        // green and blue at zero, a swapped order of red and blue would show.
        Assert.Equal(0xFF0000FFu, packed);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), packed.ToColor());
    }

    [Fact]
    public void The_hex_text_leaves_out_alpha_and_truncates_channels() =>
        Assert.Equal("#FF7F00", new Color(1f, 0.5f, 0f, 0.2f).ToRGBHex());

    [Fact]
    public void Blend_multiplies_the_alpha() => Assert.Equal(0.25f, new Color(1f, 1f, 1f, 0.5f).Blend(0.5f).A);

    [Fact]
    public void A_variation_by_nothing_keeps_the_colour_and_makes_it_opaque()
    {
        // The channels are compared to four places because the colour goes through hue, saturation
        // and value and back, which may round. The alpha is set to 1, so the 0.3 given here is
        // lost.
        var varied = new Color(0.2f, 0.4f, 0.6f, 0.3f).RandVariate(Vector3.Zero);

        Assert.Equal(0.2f, varied.R, 4);
        Assert.Equal(0.4f, varied.G, 4);
        Assert.Equal(0.6f, varied.B, 4);
        Assert.Equal(1f, varied.A);
    }

    [Fact]
    public void A_variation_clamps_hue_saturation_and_value_to_their_ends()
    {
        EngineRandom.Source = new ScriptedRandom(highest: false);

        // Every draw is 0, so each of hue, saturation and value moves by its whole amount: the hue
        // of red falls below 0 and stays at 0 (a wrap would give violet), the value rises past 1.
        var varied = new Color(0.5f, 0f, 0f, 0.4f).RandVariate(new Vector3(-0.3f, 0f, 5f));

        // Saturation has an amount of 0 and stays at 1, the value 0.5 + 5 is held at 1, and the
        // alpha of 0.4 gives way to 1.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), varied);
    }

    [Fact]
    public void A_deep_search_finds_the_transform_itself_and_prefers_the_shallower_match()
    {
        var root = _world.Create("root");
        var branch = new SceneObject("branch", root.Transform);
        // The deeper match is created first and lies under the first child, so a depth-first
        // search would return it; only a search level by level gives the shallow one.
        var deep = new SceneObject("x", branch.Transform);
        var shallow = new SceneObject("x", root.Transform);

        Assert.Same(root.Transform, root.Transform.FindDeepChild("root"));
        Assert.Same(shallow.Transform, root.Transform.FindDeepChild("x"));
        Assert.Null(root.Transform.FindDeepChild("missing"));
        Assert.Same(deep.Transform, branch.Transform.FindDeepChild("x"));
    }

    [Fact]
    public void Destroying_all_children_leaves_the_parent_and_does_nothing_without_children()
    {
        var root = _world.Create("root");
        root.Transform.DestroyAllChildren();
        _ = new SceneObject("a", root.Transform);
        _ = new SceneObject("b", root.Transform);

        root.Transform.DestroyAllChildren();
        // The children are counted after a step, so the test does not demand that they vanish
        // during the call itself.
        _world.Step();

        Assert.Equal(0, root.Transform.ChildCount);
        Assert.False(root.IsDestroyed);
    }

    [Fact]
    public void Listing_children_empties_the_list_first()
    {
        var root = _world.Create("root");
        var a = new SceneObject("a", root.Transform);
        // The list starts with an entry that is not a child, so it would still be there if the
        // call only appended.
        var list = new List<Transform> { root.Transform };

        root.Transform.GetChilds(list);

        Assert.Equal([a.Transform], list);
    }

    [Fact]
    public void Setting_one_world_coordinate_keeps_the_others_under_a_moved_parent()
    {
        var parent = _world.Create("parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var child = new SceneObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1f, 2f, 3f);

        // The parent stands at x = 10, so world x = 0 needs a local x of -10; Y and Z must come
        // through unchanged.
        child.Transform.SetX(0f);
        Assert.Equal(new Vector3(0f, 2f, 3f), child.Transform.Position);
        Assert.Equal(new Vector3(-10f, 2f, 3f), child.Transform.LocalPosition);

        child.Transform.SetLocalY(5f);
        // This replaces the Y just set locally as well as X, and leaves Z at 3.
        child.Transform.SetXY(1f, 1f);
        Assert.Equal(new Vector3(1f, 1f, 3f), child.Transform.Position);

        child.Transform.LocalIdentity();
        // With the local offset gone, the child stands where its parent does.
        Assert.Equal(new Vector3(10f, 0f, 0f), child.Transform.Position);
        Assert.Equal(Vector3.One, child.Transform.LocalScale);
    }

    [Fact]
    public void Get_or_add_finds_the_present_component_or_adds_one()
    {
        var obj = _world.Create();
        var added = obj.GetOrAddComponent<Marker>();

        // The object, its transform and the static helper must all reach the component already
        // there; a second Marker from one of them would fail the reference check.
        Assert.Same(added, obj.GetOrAddComponent<Marker>());
        Assert.Same(added, obj.Transform.GetOrAddComponent<Marker>());
        Assert.Same(added, GameObjectExtension.GetOrAddComponent<Marker>(obj));
    }

    [Fact]
    public void Scene_lookups_walk_root_objects_in_order_and_skip_inactive_ones()
    {
        var first = _world.Create("first");
        var hidden = _world.Create("hidden");
        var last = _world.Create("last");
        var a = first.AddComponent<Marker>();
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);
        var c = new SceneObject("child", last.Transform).AddComponent<Marker>();
        // Unlike GetChilds, FindComponents appends: the list starts with a, and the expected
        // result holds it twice, followed by c from the child of the last root. The Marker on the
        // inactive root is missing from the result.
        var found = new List<Marker> { a };

        SceneObjectLookup.FindComponents(_world.Host.Scenes.ActiveScene, found);

        Assert.Equal([a, a, c], found);
        Assert.Same(a, SceneObjectLookup.FindComponent<Marker>(_world.Host.Scenes.ActiveScene));
        Assert.Equal([a, c], SceneObjectLookup.ByType<Marker>());
    }

    [Fact]
    public void A_tag_lookup_gives_the_component_of_the_first_tagged_object_that_has_one()
    {
        var bare = _world.Create("bare");
        // This object has the tag but no Marker and comes first, so a lookup that stopped at the
        // first tagged object would return null.
        bare.Tag = "Player";
        var carrier = _world.Create("carrier");
        carrier.Tag = "Player";
        var marker = carrier.AddComponent<Marker>();

        Assert.Same(marker, SceneObjectLookup.ByTag<Marker>("Player"));
        Assert.Same(marker, GameObjectLookup.ByTag<Marker>("Player"));
        Assert.Null(SceneObjectLookup.ByTag<Marker>("Nobody"));
    }

    private sealed class Marker : Behaviour
    {
    }
}
