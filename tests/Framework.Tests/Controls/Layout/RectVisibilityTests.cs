using System.Numerics;
using Galvor.Controls.Layout;
using Galvor.Core;
using Tumbli.Engine.Mathematics;

namespace Galvor.Framework.Tests.Controls.Layout;

/// <summary>World boxes of rectangles and how many of their corners a camera shows (a 1920 × 1080 screen showing x ±9.6, y ±5.4).</summary>
public sealed class RectVisibilityTests
{
    [Theory]
    [InlineData(-1f, -1f, 4)] // in the middle
    [InlineData(8.6f, -1f, 2)] // straddling the right edge
    [InlineData(9.6f, -1f, 0)] // the left corners on the right edge itself: x = width lies outside
    [InlineData(-11.6f, -1f, 2)] // the right corners on the left edge: x = 0 lies inside
    [InlineData(8.6f, 4.4f, 1)] // only the bottom-left corner inside
    [InlineData(20f, 0f, 0)] // off screen
    public void Corners_count_when_they_fall_inside_the_screen(float left, float bottom, int expected)
    {
        using var stage = new LayoutStage();
        var rect = FixedRect.At(new Vector3(left, bottom, 0f), new Vector2(2f, 2f), Vector2.Zero);

        Assert.Equal(expected, rect.CountCornersVisibleFrom(stage.Camera));
        Assert.Equal(expected == 4, rect.IsFullyVisibleFrom(stage.Camera));
        Assert.Equal(expected > 0, rect.IsVisibleFrom(stage.Camera));
    }

    [Fact]
    public void The_world_bounds_enclose_the_corners_of_a_turned_rectangle()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        var info = new LayoutRectInfo(new Vector3(3f, 1f, 2f), Vector3.Transform(Vector3.UnitX, turn), Vector3.Transform(Vector3.UnitY, turn), Vector3.UnitZ, new Vector2(2f, 2f), new Vector2(0.5f, 0.5f));

        var bounds = new FixedRect(info).GetWorldBounds();

        Assert.Equal(new Vector3(3f, 1f, 2f), bounds.Center);
        Assert.Equal(MathF.Sqrt(2f), bounds.Extents.X, 5);
        Assert.Equal(MathF.Sqrt(2f), bounds.Extents.Y, 5);
        Assert.Equal(0f, bounds.Extents.Z);
        Assert.Equal(new Bounds(new Vector3(1f, 2f, 0f), Vector3.Zero), FixedRect.At(new Vector3(1f, 2f, 0f), Vector2.Zero).GetWorldBounds());
    }
}
