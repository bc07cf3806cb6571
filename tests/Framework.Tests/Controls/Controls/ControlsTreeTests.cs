/*
 * Checks how visibility, interactivity and blend written to nested controls reach renderers and
 * colliders when the host steps a frame. The constructor builds the three-control tree under an
 * inactive root, wakes the system and steps once, so a test starts from a tree that has already
 * been through one pass. Tests then write to a control or change the tree, call Step and read the
 * engine components, because the written values are applied by the pass and not by the setter. The
 * counts in ControlsUpdate and Statistics show what is registered and how much work a pass did.
 */
using System.Numerics;
using Galvor.Controls;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Galvor.Framework.Tests.Controls.Controls;

/// <summary>
/// The controls pass: A (sprite, collider) holds B (sprite, text) which holds C (sprite), all under
/// the system's root. Values written to the controls show on the engine components after a frame.
/// </summary>
public sealed class ControlsTreeTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly SceneObject _root;
    private readonly Control _a;
    private readonly Control _b;
    private readonly Control _c;
    private readonly ControlsSystem _system;

    /// <summary>
    /// The root stays inactive until the controls and the system exist, so the system first
    /// activates over a finished tree. The closing Step runs the first pass; without it a test
    /// would mix first registration with the change it wants to observe.
    /// </summary>
    public ControlsTreeTests()
    {
        _root = _host.CreateObject("Screen");
        _root.SetActive(false);
        _a = Node("A", _root.Transform, collider: true);
        _b = Node("B", _a.Transform, text: true);
        _c = Node("C", _b.Transform);
        _system = _root.AddComponent<ControlsSystem>();
        _root.SetActive(true);
        Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The null-forgiving operator relies on Plain, which gives a sprite to whatever it creates. An
    /// object built another way needs its own lookup.
    /// </summary>
    private static SpriteRenderer Sprite(Component c) => c.GetComponent<SpriteRenderer>()!;

    private static SpriteRenderer Sprite(SceneObject o) => o.GetComponent<SpriteRenderer>()!;

    [Fact]
    public void A_hidden_control_hides_and_disables_everything_below_it_and_is_skipped_afterwards()
    {
        _a.Visible = false;
        Step();

        Assert.All([_a, _b, _c], c => Assert.False(Sprite(c).Enabled));
        Assert.False(_a.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.False(_b.GetComponent<TextRenderer>()!.Enabled);
        // B's own flag is still true; only the applied value, its flag combined with A's, has
        // turned false.
        Assert.False(_b.AppliedVisible);
        Assert.True(_b.Visible);

        // Nothing changed since the last frame, yet one control state is still updated. With three
        // controls in the tree, a count of 1 means the pass stopped at hidden A and did not
        // descend to B and C.
        Step();
        Assert.Equal(1, _system.Statistics.UpdateControlState);

        _a.Visible = true;
        Step();
        Assert.All([_a, _b, _c], c => Assert.True(Sprite(c).Enabled));
        Assert.True(_a.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.True(_b.GetComponent<TextRenderer>()!.Enabled);
    }

    [Fact]
    public void A_control_that_is_not_interactive_stays_visible_and_its_children_combine_with_false()
    {
        _a.Interactive = false;
        Step();

        // Only the collider follows the interactive flag. The sprite stays enabled, and the false
        // value travels down to B and C without touching their visibility.
        Assert.True(Sprite(_a).Enabled);
        Assert.False(_a.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.False(_b.AppliedInteractive);
        Assert.False(_c.AppliedInteractive);
        Assert.True(_c.AppliedVisible);
    }

    /// <summary>
    /// The expected value is a * b * c, for example 0.5 * 0.5 * 1 = 0.25 for C. B's text gets only
    /// the factors down to B, so the same row gives 0.5 * 0.5 = 0.25 there and C's own blend plays
    /// no part.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 1f, 0.25f)]
    [InlineData(0.5f, 1f, 0.4f, 0.2f)]
    [InlineData(0f, 1f, 1f, 0f)]
    public void Blend_is_the_product_down_the_tree_and_only_the_alpha_changes(float a, float b, float c, float expectedC)
    {
        // Red is set before the pass so that a blend overwriting the whole colour, and not just
        // its alpha, would be noticed.
        Sprite(_c).Color = new Color(1f, 0f, 0f, 1f);
        _a.Blend = a;
        _b.Blend = b;
        _c.Blend = c;
        Step();

        Near.Equal(expectedC, Sprite(_c).Color.A);
        Assert.Equal((1f, 0f, 0f), (Sprite(_c).Color.R, Sprite(_c).Color.G, Sprite(_c).Color.B));
        Near.Equal(a * b, _b.GetComponent<TextRenderer>()!.Color.A);
    }

    [Fact]
    public void A_control_whose_own_flag_is_off_pushes_no_blend_and_its_subtree_keeps_the_last_one()
    {
        // This first frame leaves 0.5 on B and C. If hidden B still pushed its blend, the next
        // frame would give 0.2 * 0.5 = 0.1; the sprites staying at 0.5 proves that it does not.
        _b.Blend = 0.5f;
        Step();
        _b.Visible = false;
        _a.Blend = 0.2f;
        Step();

        Near.Equal(0.2f, Sprite(_a).Color.A);
        Near.Equal(0.5f, Sprite(_b).Color.A);
        Near.Equal(0.5f, Sprite(_c).Color.A);
    }

    /// <summary>
    /// A kind that is filtered out leaves the sprite at its starting state, enabled with alpha 1.
    /// Visible alone therefore gives disabled and 1, Blend alone gives enabled and 0.5, and the two
    /// flags combined give disabled and 0.5.
    /// </summary>
    [Theory]
    [InlineData(ControlUpdateFilterMode.Visible, false, 1f)]
    [InlineData(ControlUpdateFilterMode.Blend, true, 0.5f)]
    [InlineData(ControlUpdateFilterMode.None, true, 1f)]
    [InlineData(ControlUpdateFilterMode.Visible | ControlUpdateFilterMode.Blend, false, 0.5f)]
    public void A_filter_lets_through_only_the_kinds_it_names(ControlUpdateFilterMode mode, bool enabledAfterHide, float alpha)
    {
        var filtered = Plain("Filtered", _c.Transform);
        filtered.AddComponent<ControlUpdateFilter>().Filter = mode;
        Step();

        // Blend and hiding are written in the same frame, and a hidden control pushes no blend. C
        // is shown for one frame so that 0.5 can arrive, then hidden again so that the visible
        // flag can be read as well.
        _c.Blend = 0.5f;
        _c.Visible = false;
        Step();
        _c.Visible = true;
        Step();
        _c.Visible = false;
        Step();

        Assert.Equal(enabledAfterHide, Sprite(filtered).Enabled);
        Near.Equal(alpha, Sprite(filtered).Color.A);
    }

    [Fact]
    public void An_object_instantiated_under_a_hidden_control_is_registered_and_hidden_in_the_same_frame()
    {
        _b.Visible = false;
        Step();
        var template = _host.CreateTemplate("Tile");
        template.AddComponent<SpriteRenderer>();

        // The copy arrives after B was hidden in an earlier frame, so no flag changes in this
        // frame. Registration itself has to hand the current hidden state to the newcomer.
        var copy = SceneObject.Instantiate(template, _c.Transform);
        Step();

        Assert.False(copy.GetComponent<SpriteRenderer>()!.Enabled);
    }

    [Fact]
    public void An_inactive_object_created_under_a_control_is_registered_too()
    {
        _a.Visible = false;
        Step();
        var late = _host.CreateObject("Late", _b.Transform);
        // Deactivated before the sprite is added, so the component joins while its object is
        // inactive. Once activated, it must already be under A's hidden state.
        late.SetActive(false);
        late.AddComponent<SpriteRenderer>();
        Step();

        late.SetActive(true);
        Step();

        Assert.False(late.GetComponent<SpriteRenderer>()!.Enabled);
    }

    [Fact]
    public void A_destroyed_object_leaves_the_tree_and_is_never_called_again()
    {
        var before = _c.ControlsUpdate.VisibleCount;
        var extra = Plain("Extra", _c.Transform);
        Step();
        // The extra object carries one sprite, which adds exactly one visible entry to C.
        Assert.Equal(before + 1, _c.ControlsUpdate.VisibleCount);

        extra.Destroy();
        Step();
        Step();

        Assert.Equal(before, _c.ControlsUpdate.VisibleCount);
        Assert.DoesNotContain(_host.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void A_component_removed_from_a_living_object_is_dropped_instead_of_failing_every_frame()
    {
        var sprite = Sprite(_c);
        var before = _c.ControlsUpdate.BlendCount;

        // Only the component goes; its object and control C live on. The blend written afterwards
        // forces a push through C's entries, which would log an error if the dead sprite were
        // still among them.
        sprite.Destroy();
        Step();
        _c.Blend = 0.3f;
        Step();
        Step();

        Assert.Equal(before - 1, _c.ControlsUpdate.BlendCount);
        Assert.DoesNotContain(_host.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void A_moved_object_takes_its_values_from_the_new_control_only()
    {
        var hidden = Node("Hidden", _root.Transform);
        var item = Plain("Item", hidden.Transform);
        hidden.Visible = false;
        Step();
        Assert.False(Sprite(item).Enabled);

        item.Transform.SetParent(_c.Transform);
        Step();
        Step();

        Assert.True(Sprite(item).Enabled);
        // The remaining entry is the hidden control's own sprite. A count of 2 would mean the
        // moved item was still registered here and could be disabled by its old control.
        Assert.Equal(1, hidden.ControlsUpdate.VisibleCount);
    }

    [Fact]
    public void A_control_moved_under_another_becomes_its_child_control()
    {
        var other = Node("Other", _root.Transform);
        // The move is stepped before the new parent is hidden, so C must already be linked to it
        // when the flag changes.
        _c.Transform.SetParent(other.Transform);
        Step();

        other.Visible = false;
        Step();

        Assert.Same(other, _c.ParentControl);
        Assert.DoesNotContain(_c, _b.ChildControls);
        Assert.False(Sprite(_c).Enabled);
    }

    [Fact]
    public void Hiding_particles_disables_their_renderer_and_leaves_the_system_playing()
    {
        var particles = _host.CreateObject("Sparks", _c.Transform).AddComponent<ParticleSystem>();
        Step();

        _c.Visible = false;
        Step();

        Assert.False(particles.Renderer!.Enabled);
        Assert.True(particles.IsPlaying);
    }

    [Fact]
    public void A_materials_control_blends_the_main_colour_of_every_renderer_below_it()
    {
        // The mesh sits one level below the holder, so the blend has to pass from C through the
        // materials control to a renderer on a descendant object.
        var holder = _host.CreateObject("Materials", _c.Transform);
        holder.AddComponent<MaterialsControl>();
        var mesh = _host.CreateObject("Mesh", holder.Transform).AddComponent<MeshRenderer>();
        Step();

        _c.Blend = 0.4f;
        Step();

        Near.Equal(0.4f, mesh.Material.Color.A);
    }

    [Fact]
    public void Rebuild_requests_change_nothing()
    {
        // Captured before both kinds of request, for the whole tree and for one branch, so that a
        // duplicated root or entry would show as a higher count.
        var state = (_system.Roots.Count, _c.ControlsUpdate.VisibleCount);
        _system.RebuildControls();
        _system.RebuildControls(_c.Transform);
        Step();
        Assert.Equal(state, (_system.Roots.Count, _c.ControlsUpdate.VisibleCount));
    }

    [Fact]
    public void Components_between_the_system_and_the_first_control_are_registered_but_receive_nothing()
    {
        var loose = _host.CreateObject("Loose", _root.Transform).AddComponent<SpriteRenderer>();
        Step();
        loose.Enabled = false;
        Step();

        Assert.False(loose.Enabled);
        // The loose sprite is the system's single direct entry, since the sprites of A, B and C
        // belong to their controls. No control stands above it, so its hand-set Enabled value
        // survives the frame.
        Assert.Equal(1, _system.ControlsUpdate.VisibleCount);
    }

    private Control Node(string name, Transform parent, bool collider = false, bool text = false) =>
        Plain(name, parent, collider, text, control: true).GetComponent<Control>()!;

    /// <summary>
    /// A sprite is added in every case, which the Sprite helpers and the expected counts depend on.
    /// The control goes on before the renderers, and the collider and text are optional so that a
    /// test can pick what a flag should reach.
    /// </summary>
    private SceneObject Plain(string name, Transform parent, bool collider = false, bool text = false, bool control = false)
    {
        var o = _host.CreateObject(name, parent);
        if (control)
        {
            o.AddComponent<Control>();
        }

        o.AddComponent<SpriteRenderer>();
        if (collider)
        {
            o.AddComponent<BoxCollider2D>().Size = Vector2.One;
        }

        if (text)
        {
            o.AddComponent<TextRenderer>().Text = "Б";
        }

        return o;
    }

    private void Step() => _host.Step(1f / 60f);
}
