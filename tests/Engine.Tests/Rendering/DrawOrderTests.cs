/*
 * Checks the order in which renderers reach the backend, and which of them get there at all. Each
 * test sets up sprites in its own host, steps a frame and reads the recorded draws back as object
 * names, the first drawn lying at the back. The sort goes by layer, then order in layer, then
 * distance with the farther first. Sorting groups, camera depth, culling masks and visibility are
 * then tested on top of that, and last a renderer that throws.
 */
using System.Numerics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Tests.Rendering;

public sealed class DrawOrderTests
{
    // Each row: X's and Y's layer, order in layer and z, and which is drawn first.
    [Theory]
    [InlineData("Default", 0, 0f, "Front", 0, 0f, "X")]
    [InlineData("Front", -100, 0f, "Default", 100, 0f, "Y")]
    [InlineData("Default", 1, 0f, "Default", 2, 0f, "X")]
    [InlineData("Default", 2, 0f, "Default", 1, 0f, "Y")]
    [InlineData("Default", 0, 1f, "Default", 0, 2f, "Y")]
    [InlineData("Default", 0, 5f, "Default", 1, -5f, "X")]
    [InlineData("Default", 3, 0f, "Default", 3, 0f, "X")]
    public void Layer_then_order_then_distance_farther_first(string layerX, int orderX, float zX, string layerY, int orderY, float zY, string first)
    {
        using var t = new RenderTestHost();
        SortingLayers.Of(t.Host).Add("Front");
        t.Camera();
        var x = t.Sprite("X", new Vector3(0f, 0f, zX));
        x.SortingLayerName = layerX;
        x.SortingOrder = orderX;
        var y = t.Sprite("Y", new Vector3(0f, 0f, zY));
        y.SortingLayerName = layerY;
        y.SortingOrder = orderY;

        t.Step();

        // The camera looks from negative z, so z = 2 is farther than z = 1 and is drawn first. In
        // the last row everything ties, and X, made first, stays first.
        Assert.Equal(first, t.DrawnNames()[0]);
    }

    [Fact]
    public void A_sorting_group_draws_its_renderers_together_at_the_group_s_place()
    {
        using var t = new RenderTestHost();
        t.Camera();
        t.Sprite("A", Vector3.Zero).SortingOrder = 0;
        t.Sprite("B", Vector3.Zero).SortingOrder = 5;
        t.Sprite("Far", new Vector3(0f, 0f, 5f)).SortingOrder = 0;
        var groupObject = t.Host.CreateObject("Group");
        var group = groupObject.AddComponent<SortingGroup>();
        group.SortingOrder = 3;
        t.Sprite("InGroupHigh", Vector3.Zero, parent: groupObject.Transform).SortingOrder = 100;
        t.Sprite("InGroupLow", Vector3.Zero, parent: groupObject.Transform).SortingOrder = -100;

        t.Step();
        // The group's order 3 places both members between 0 and 5; their own 100 and -100 count
        // just between themselves. Far and A share order 0, so the farther one goes first.
        Assert.Equal(["Far", "A", "InGroupLow", "InGroupHigh", "B"], t.DrawnNames());

        group.Enabled = false;
        t.Step();
        // Without the group the members compete with the rest by their own orders, so -100 goes to
        // the very front of the list and 100 to its end.
        Assert.Equal(["InGroupLow", "Far", "A", "B", "InGroupHigh"], t.DrawnNames());
    }

    [Fact]
    public void Nested_groups_sort_inside_their_parent_group_unless_they_sort_at_the_root()
    {
        using var t = new RenderTestHost();
        t.Camera();
        var outer = t.Host.CreateObject("Outer");
        outer.AddComponent<SortingGroup>().SortingOrder = 0;
        var inner = t.Host.CreateObject("Inner", outer.Transform);
        var innerGroup = inner.AddComponent<SortingGroup>();
        innerGroup.SortingOrder = 10;
        t.Sprite("InnerSprite", Vector3.Zero, parent: inner.Transform);
        t.Sprite("OuterSprite", Vector3.Zero, parent: outer.Transform).SortingOrder = 1;
        t.Sprite("Root", Vector3.Zero).SortingOrder = 5;

        t.Step();
        // Outer's 0 puts everything within it before Root's 5. Inside Outer, the inner group's 10
        // is compared with OuterSprite's 1.
        Assert.Equal(["OuterSprite", "InnerSprite", "Root"], t.DrawnNames());

        innerGroup.SortAtRoot = true;
        t.Step();
        // Now the inner group's 10 is compared with Root's 5, so its sprite leaves Outer's block
        // and is drawn last.
        Assert.Equal(["OuterSprite", "Root", "InnerSprite"], t.DrawnNames());
    }

    [Fact]
    public void Cameras_draw_by_depth_and_each_only_its_culling_layers()
    {
        using var t = new RenderTestHost();
        var front = t.Camera("Front", depth: 1f);
        // The mask has one bit per layer, so 1 << 5 admits layer 5 alone, the layer given to
        // OnLayer5 below.
        front.CullingMask = 1 << 5;
        front.ClearFlags = CameraClearFlags.Depth;
        t.Camera("Back", depth: 0f).CullingMask = 1 << 0;
        t.Sprite("OnLayer0", Vector3.Zero);
        t.Sprite("OnLayer5", Vector3.Zero).SceneObject.Layer = 5;

        t.Step();

        // Clears are kept in the list beside the quads, to show that one camera finishes before
        // the next one clears.
        var drawn = t.Backend.Commands.Where(c => c.Kind is DrawCommandKind.Clear or DrawCommandKind.Quad).Select(c => $"{c.Kind}:{c.ObjectName}");
        Assert.Equal(["Clear:Back", "Quad:OnLayer0", "Clear:Front", "Quad:OnLayer5"], drawn);
    }

    [Fact]
    public void Renderers_out_of_view_disabled_or_inactive_are_not_drawn_nor_visible()
    {
        using var t = new RenderTestHost();
        t.Camera();
        var seen = t.Sprite("Seen", Vector3.Zero);
        var away = t.Sprite("Away", new Vector3(50f, 0f, 0f));
        var disabled = t.Sprite("Disabled", Vector3.Zero);
        disabled.Enabled = false;
        t.Sprite("Inactive", Vector3.Zero).SceneObject.SetActive(false);
        // The centre at x = 10 is past the view's half-width of 9.6, yet the sprite is drawn:
        // culling goes by its extent, which still reaches into view.
        var edge = t.Sprite("Edge", new Vector3(10f, 0f, 0f));

        t.Step();

        Assert.Equal(["Seen", "Edge"], t.DrawnNames());
        Assert.True(seen.IsVisible);
        Assert.False(away.IsVisible);

        // Visibility is worked out when a frame is drawn, so the move shows in IsVisible after the
        // next step.
        away.Transform.Position = Vector3.Zero;
        t.Step();
        Assert.True(away.IsVisible);
        Assert.Equal(3, t.DrawnNames().Count);
    }

    [Fact]
    public void A_throwing_renderer_is_logged_and_the_others_still_draw()
    {
        using var t = new RenderTestHost();
        t.Camera();
        t.Sprite("Before", Vector3.Zero).SortingOrder = 0;
        // Order 1 puts the failing renderer between the two sprites, so After being drawn proves
        // that the frame went on past the exception.
        t.Host.CreateObject("Broken").AddComponent<ThrowingRenderer>().SortingOrder = 1;
        t.Sprite("After", Vector3.Zero).SortingOrder = 2;

        t.Step();

        Assert.Equal(["Before", "After"], t.DrawnNames());
        Assert.Contains(t.Errors, e => e.Message.Contains("Broken", StringComparison.Ordinal));
    }

    private sealed class ThrowingRenderer : Renderer
    {
        /// <summary>
        /// A box at the origin lies within the camera's view, so the renderer is not culled and its
        /// Render is really called.
        /// </summary>
        public override Tumbli.Engine.Mathematics.Bounds Bounds => new(Vector3.Zero, Vector3.One);

        protected internal override void Render(RenderContext context) => throw new InvalidOperationException("broken on purpose");
    }
}
