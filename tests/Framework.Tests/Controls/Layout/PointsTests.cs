/*
 * Lays out small screens on a headless stage and compares world positions, sizes and node caches
 * with values worked out by hand. The tests build objects under the stage root, call Start to
 * switch the layout on and run one frame, then change something and Step so that a new pass
 * applies it. On the default 1920 × 1080 stage 100 reference pixels make one world unit and the
 * world origin is the screen centre, which is how pixel inputs turn into the small expected
 * numbers.
 */
using System.Numerics;
using Galvor.Controls.Layout;
using Galvor.Controls;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Framework.Tests.Controls.Layout;

/// <summary>Points, world rectangles, the item scale, placing from world points, and copies of laid-out screens.</summary>
public sealed class PointsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so the stage is not shared
    /// between cases.
    /// </summary>
    private readonly LayoutStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The 400 × 200 box spans x ±2 and y ±1 in world units. Align (1, 1) gives its corner (2, 1);
    /// align (0, 0) gives (-2, -1), and 100 pixels of align position add one unit: (-1, -1).
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f, 2f, 1f)]
    [InlineData(0f, 0f, 100f, -1f, -1f)]
    [InlineData(0.5f, 0.5f, 0f, 0f, 0f)]
    public void A_point_sits_at_a_normalized_point_of_its_parent_plus_its_align_position(float ax, float ay, float alignX, float x, float y)
    {
        _stage.Box("Box", new Vector2(400f, 200f));
        var box = _stage.Root.Transform.GetChild(0);
        var point = _stage.Host.CreateObject("Point", box).AddComponent<LayoutPoint>();
        point.Align = new Vector2(ax, ay);
        point.AlignPosition = new Vector3(alignX, 0f, 0f);
        _stage.Start();

        Near.Equal(new Vector3(x, y, 0f), point.Transform.Position);
    }

    [Fact]
    public void A_world_rectangle_publishes_its_object_and_its_children_follow_it_a_pass_later()
    {
        var holder = _stage.Host.CreateObject("Holder", _stage.Root.Transform);
        var world = holder.AddComponent<LayoutWorldRect>();
        // This size is in world units, not reference pixels: the child aligned to (1, 1) lands
        // half of it away from the holder, at (1, 0.5).
        world.Size = new Vector2(2f, 1f);
        var child = _stage.Rect("Child", holder.Transform, new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(1f, 1f));
        var button = child.SceneObject.AddComponent<LayoutRectPointerEvents>();
        _stage.Start();
        Near.Equal(new Vector3(1f, 0.5f, 0f), child.Transform.Position);

        holder.Transform.Position = new Vector3(3f, 2f, 0f);
        _stage.Step();

        Near.Equal(new Vector3(4f, 2.5f, 0f), child.Transform.Position);
        Assert.Equal(new Vector2(2f, 1f), world.GetRectInfo().Size);
        Assert.Same(button.SceneObject, _stage.System.GetInteractiveNode(new Vector3(4f, 2.5f, 0f), null)!.SceneObject);
    }

    [Fact]
    public void An_item_scale_gives_the_object_the_system_items_scale()
    {
        using var narrow = new LayoutStage(1440, 1080);
        var item = narrow.Host.CreateObject("Item", narrow.Root.Transform).AddComponent<LayoutScale>();
        narrow.Start();

        // The height is the same as on the default stage, so the factor comes from the width: 1440
        // / 1920 = 0.75.
        Near.Equal(new Vector3(0.75f), item.Transform.LocalScale);
    }

    [Fact]
    public void Setting_a_world_position_puts_the_pivot_there_after_the_next_pass()
    {
        var parent = _stage.Box("Parent", new Vector2(600f, 400f), alignPosition: new Vector3(-200f, 100f, 0f));
        var piece = _stage.Box("Piece", new Vector2(100f, 100f), parent.Transform);
        _stage.Start();

        // The parent's centre is at (-2, 1), so the piece has to end up (5, -3) units, or (500,
        // -300) reference pixels, from it.
        piece.SetWorldPosition(new Vector3(3f, -2f, 0f), parent, _stage.System);
        _stage.Step();
        Near.Equal(new Vector3(3f, -2f, 0f), piece.Transform.Position);

        // With no parent rectangle given, the call leaves the piece where it was.
        piece.SetWorldPosition(new Vector3(9f, 9f, 0f), null, _stage.System);
        _stage.Step();
        Near.Equal(new Vector3(3f, -2f, 0f), piece.Transform.Position);
    }

    [Fact]
    public void The_hit_area_of_a_rectangle_adds_the_margins_at_the_system_scale()
    {
        var button = _stage.Box("Button", new Vector2(100f, 100f));
        _stage.Start();

        // The box itself is 1 unit wide, so 0.7 units, or 70 reference pixels, are added across
        // each axis.
        Near.Equal(new Vector2(1.7f, 1.7f), button.GetInteractionRectSize(_stage.System, 20f));
        Assert.Same(_stage.System, button.GetLayoutSystem());
    }

    [Fact]
    public void Copies_of_a_laid_out_screen_element_keep_their_own_state()
    {
        using var scroll = new ScrollStage();
        var copy = SceneObject.Instantiate(scroll.Window.SceneObject, scroll.Stage.Root.Transform);
        var copyScroll = copy.GetComponent<LayoutScroll>()!;
        scroll.Step();

        scroll.Begin();
        // Only the original window's drag events are fed, so any movement of the copy would mean
        // shared state.
        scroll.MoveTo(-300f);
        scroll.Step();

        Near.Equal(-300f, scroll.X, 0.01f);
        Near.Equal(0f, copyScroll.ScrollPosition, 0.01f);
        Assert.NotSame(scroll.Window.NodeCache, copy.GetComponent<LayoutRect>()!.NodeCache);
        Assert.False(copyScroll.IsDragging);
    }

    [Fact]
    public void A_whole_screen_made_from_a_template_lays_itself_out_and_controls_itself_apart_from_other_copies()
    {
        var template = _stage.Host.CreateTemplate("Dialog");
        template.AddComponent<LayoutSystem>();
        template.AddComponent<ControlsSystem>();
        var panel = _stage.Host.CreateObject("Panel", template.Transform).AddComponent<LayoutRect>();
        panel.Size = new Vector2(200f, 100f);
        // Both anchors at (1, 1) centre the panel on the screen's top right corner, (9.6, 5.4) in
        // world units.
        panel.AlignMin = panel.AlignMax = new Vector2(1f, 1f);
        panel.SceneObject.AddComponent<Control>();
        panel.SceneObject.AddComponent<SpriteRenderer>();
        _stage.Start();

        var first = SceneObject.Instantiate(template);
        var second = SceneObject.Instantiate(template);
        _stage.Step();
        first.Transform.GetChild(0).GetComponent<Control>()!.Visible = false;
        _stage.Step();

        Near.Equal(new Vector3(9.6f, 5.4f, 0f), second.Transform.GetChild(0).Position, 1e-3f);
        Near.Equal(new Vector3(9.6f, 5.4f, 0f), first.Transform.GetChild(0).Position, 1e-3f);
        Assert.False(first.Transform.GetChild(0).GetComponent<SpriteRenderer>()!.Enabled);
        Assert.True(second.Transform.GetChild(0).GetComponent<SpriteRenderer>()!.Enabled);
        // The template itself is not laid out, even though frames ran while it existed.
        Assert.Null(panel.NodeCache);
    }
}
