/*
 * Checks the arithmetic of a published rectangle on plain values, mostly on one shared off-centre
 * box, so no layout pass is needed. The remaining tests cover the update result's flags, the align
 * values and the parent lookup, and only the last of these needs an engine host.
 */
using System.Numerics;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Controls.Layout;

/// <summary>The pure geometry of a published rectangle and the small contract helpers.</summary>
public sealed class LayoutRectInfoTests
{
    /// <summary>
    /// The pivot is a quarter along the width, so the box spans 1 − 1 = 0 to 4 on X and 2 − 1 = 1
    /// to 3 on Y. With a pivot off the centre, mixing up pivot and centre changes the results.
    /// </summary>
    private static readonly LayoutRectInfo Box = new(new Vector3(1f, 2f, 0f), Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new Vector2(4f, 2f), new Vector2(0.25f, 0.5f));

    [Theory]
    [InlineData(0f, 2f, 0f, 0f, true)] // left edge: 1 − 0.25 · 4
    [InlineData(4f, 3f, 0f, 0f, true)] // top-right corner
    [InlineData(-0.001f, 2f, 0f, 0f, false)]
    [InlineData(-0.5f, 2f, 0f, 0.5f, true)] // on the widened edge
    [InlineData(-0.501f, 2f, 0f, 0.5f, false)]
    [InlineData(2f, 2f, 500f, 0f, true)] // depth is not tested
    [InlineData(2f, 3.001f, 0f, 0f, false)]
    public void A_point_is_inside_up_to_the_widened_edges_whatever_its_depth(float x, float y, float z, float excess, bool inside) =>
        Assert.Equal(inside, Box.IncludeWorldPoint(new Vector3(x, y, z), excess));

    /// <summary>
    /// A default value has no size or axes and accepts any point, so callers that look for hits
    /// must check IsUnbuilt themselves.
    /// </summary>
    [Fact]
    public void A_rectangle_not_yet_built_contains_every_point()
    {
        var empty = default(LayoutRectInfo);
        Assert.True(empty.IsUnbuilt);
        Assert.True(empty.IncludeWorldPoint(new Vector3(1e6f, -3f, 7f), 0f));
    }

    [Fact]
    public void Edge_offsets_shrink_inward_and_keep_the_pivot_on_the_same_point()
    {
        var r = new LayoutRectInfo(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new Vector2(10f, 6f), new Vector2(0.5f));
        var inset = r.ApplyAlignOffset(new Vector2(0.1f, 0f), new Vector2(0.3f, 0f));
        // The left edge moves in by 0.1 and the right by 0.3, so 10 becomes 9.6. The position
        // stays, and the pivot shifts to 4.9 / 9.6, about 0.51, because the point is now 4.9 from
        // the new left edge.
        Near.Equal(new Vector2(9.6f, 6f), inset.Size);
        Near.Equal((5f - 0.1f) / 9.6f, inset.Pivot.X);
        Assert.Equal(r.Position, inset.Position);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(1f, 1f, 4f, 3f)]
    [InlineData(0.5f, 0.5f, 2f, 2f)]
    public void An_align_point_is_the_world_point_of_a_normalized_point(float ax, float ay, float x, float y)
    {
        Near.Equal(new Vector3(x, y, 0f), Box.GetWorldAlignPoint(ax, ay));
        // The depth of 9 is ignored: the result stays in the plane of the rectangle.
        Near.Equal(new Vector3(x, y, 0f), Box.GetWorldAlignPoint(new Vector3(ax, ay, 9f)));
    }

    [Fact]
    public void Anchor_points_and_local_edges_follow_the_pivot()
    {
        // Local edges are measured from the pivot, hence −1 and 3 on X. Each anchor point lies on
        // its edge level with the pivot, not at the edge's middle, and the local centre is (0.5 −
        // 0.25) · 4 = 1 to the right.
        Assert.Equal((-1f, 3f, -1f, 1f), (Box.GetLocalLeft(), Box.GetLocalRight(), Box.GetLocalBot(), Box.GetLocalTop()));
        Near.Equal(new Vector3(0f, 2f, 0f), Box.GetWorldLeftAnchorPoint());
        Near.Equal(new Vector3(4f, 2f, 0f), Box.GetWorldRightAnchorPoint());
        Near.Equal(new Vector3(1f, 1f, 0f), Box.GetWorldBotAnchorPoint());
        Near.Equal(new Vector3(1f, 3f, 0f), Box.GetWorldTopAnchorPoint());
        Near.Equal(new Vector2(1f, 0f), Box.GetLocalCenter());
    }

    [Fact]
    public void The_update_result_holds_both_requests_until_cleared()
    {
        var result = new LayoutUpdateResult();
        result.ForceUpdateLayout();
        result.ForceUpdateSystem();
        // Six is 4 + 2, two separate bits, so the second request is added to the first and does
        // not replace it.
        Assert.Equal(6, (int)result.Status);
        Assert.True(result.Status.HasFlagFast(LayoutUpdateStatus.UpdateSystem));
        result.Clear();
        Assert.Equal(LayoutUpdateStatus.None, result.Status);
    }

    [Theory]
    [InlineData(LayoutPointHorizontalAlign.Left, 0f)]
    [InlineData(LayoutPointHorizontalAlign.Right, 1f)]
    [InlineData(LayoutPointHorizontalAlign.None, 0.5f)]
    public void Horizontal_align_values(LayoutPointHorizontalAlign align, float value) => Assert.Equal(value, LayoutUtils.GetAlign(align));

    /// <summary>
    /// Values are measured from the bottom, so top is 1; no alignment means the middle.
    /// </summary>
    [Theory]
    [InlineData(LayoutPointVerticalAlign.Top, 1f)]
    [InlineData(LayoutPointVerticalAlign.Bottom, 0f)]
    [InlineData(LayoutPointVerticalAlign.None, 0.5f)]
    public void Vertical_align_values(LayoutPointVerticalAlign align, float value) => Assert.Equal(value, LayoutUtils.GetAlign(align));

    [Fact]
    public void A_parent_lookup_skips_the_object_itself()
    {
        using var host = new EngineHost();
        var outer = host.CreateObject("Outer");
        var outerRect = outer.AddComponent<LayoutRect>();
        var inner = host.CreateObject("Inner", outer.Transform);
        inner.AddComponent<LayoutRect>();

        // The inner object has a rectangle of its own, so a search that began at the object itself
        // would return the wrong one. Without a parent, or without a transform, the answer is null
        // and no exception.
        Assert.Same(outerRect, LayoutUtils.GetParentComponent<LayoutRect>(inner.Transform));
        Assert.Null(LayoutUtils.GetParentComponent<LayoutRect>(outer.Transform));
        Assert.Null(LayoutUtils.GetParentComponent<LayoutRect>(null));
    }
}
