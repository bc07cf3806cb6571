/*
 * Checks edge cases of the colour, angle, interpolation and rectangle helpers by direct calls that
 * share no state.
 */
using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Tests.Mathematics;

public class MathematicsTests
{
    /// <summary>
    /// The # is optional and three digits are accepted. With eight digits the last pair is alpha:
    /// 80 is 128, hence 128/255; without it alpha is 1.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", 1f, 0f, 0f, 1f)]
    [InlineData("00FF0080", 0f, 1f, 0f, 128f / 255f)]
    [InlineData("#fff", 1f, 1f, 1f, 1f)]
    public void Html_colours_parse(string text, float r, float g, float b, float a)
    {
        Assert.True(Color.TryParseHtml(text, out var c));
        Assert.Equal(new Color(r, g, b, a), c);
    }

    [Theory]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    [InlineData(null)]
    public void Bad_html_colours_are_refused(string? text) => Assert.False(Color.TryParseHtml(text, out _));

    /// <summary>
    /// From 10 to 350 is 340, and less a full turn that is -20. Half a turn comes out as +180, also
    /// for 540, which is 180 after one turn is taken off.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    public void Delta_angle_takes_the_short_way(float from, float to, float expected) =>
        Assert.Equal(expected, MathUtil.DeltaAngle(from, to), 4);

    /// <summary>
    /// The plain formula would divide 5 - 2 by 2 - 2, so an empty range needs an answer of its own.
    /// </summary>
    [Fact]
    public void Inverse_lerp_of_an_empty_range_is_zero_not_nan() => Assert.Equal(0f, MathUtil.InverseLerp(2f, 2f, 5f));

    [Fact]
    public void Rect_contains_lower_edges_not_upper()
    {
        var r = new Rect(0f, 0f, 2f, 1f);
        Assert.True(r.Contains(Vector2.Zero));
        Assert.False(r.Contains(new Vector2(2f, 0.5f)));
        Assert.False(r.Contains(new Vector2(1f, 1f)));
    }

    [Fact]
    public void Rect_with_negative_size_has_ordered_edges()
    {
        // The given corner is the upper one here: x runs from 2 - 2 = 0 to 2, and y starts at 2 -
        // 1 = 1.
        var r = new Rect(2f, 2f, -2f, -1f);
        Assert.Equal(0f, r.XMin);
        Assert.Equal(2f, r.XMax);
        Assert.Equal(1f, r.YMin);
    }
}
