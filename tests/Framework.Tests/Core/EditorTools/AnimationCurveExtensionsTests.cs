/*
 * Checks the numeric helpers for curves against shapes whose answers are known by hand: the line y
 * = x, with slope 1 and area one half, and a curve equal to t² on the unit interval. Slopes are
 * compared loosely because they are small differences of single-precision values. The last test
 * covers AssetsHelper, which finds no assets here but still rewrites paths.
 */
using Galvor.Core;
using Galvor.EditorTools;
using Tumbli.Engine.Animation;

namespace Galvor.Framework.Tests.Core.EditorTools;

/// <summary>Slopes and areas of curves, and the inert asset helper of the app.</summary>
public sealed class AnimationCurveExtensionsTests
{
    private static readonly AnimationCurve s_line = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(4, 0.5f)]
    [InlineData(100, 0.5f)]
    public void The_trapezoid_area_of_the_unit_line_is_a_half(int slices, float area)
    {
        // Trapezoids fit a straight line exactly, so the number of slices must not matter.
        Assert.Equal(area, s_line.Integrate(0f, 1f, slices), 5);
    }

    // The quotient spans 2e-6 of a curve evaluated in single precision: slopes come within some percent, one-sided ones least close.
    private const float SlopeTolerance = 0.15f;

    [Fact]
    public void The_slope_is_central_inside_and_one_sided_at_the_last_key()
    {
        // Tangents of 0 and 2 make the cubic between these keys exactly t², with slope 1 at 0.5
        // and 2 at 1.
        var square = new AnimationCurve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2f, 2f));

        Assert.Equal(1f, s_line.Differentiate(0.5f), SlopeTolerance);
        Assert.Equal(1f, s_line.Differentiate(1f), SlopeTolerance);
        Assert.True(square.Differentiate(1f) > square.Differentiate(0.5f));
        Assert.Throws<InvalidOperationException>(() => new AnimationCurve().Differentiate(0f));
    }

    [Fact]
    public void Point_slopes_sample_the_unit_interval_without_its_end_and_start_again_at_each_reading()
    {
        var seen = new List<float>();
        var probe = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
        var slopes = probe.GetPointSlopes(4);

        Assert.Equal(4, slopes.Count());
        // Counting twice shows that the sequence can be read again from the start, although its
        // enumerator refuses Reset.
        Assert.Equal(4, slopes.Count());
        using var reader = slopes.GetEnumerator();
        Assert.Throws<NotSupportedException>(() => reader.Reset());
        seen.AddRange(s_line.GetPointSlopes(4));
        Assert.All(seen, slope => Assert.Equal(1f, slope, SlopeTolerance));
    }

    [Fact]
    public void A_smoothed_derivative_of_a_line_keeps_only_its_ends_and_no_resolution_gives_no_keys()
    {
        var derivative = s_line.Derivative(8, 0.2f);

        // The eight samples lie at 0, 1/8 … 7/8 and have nearly equal slopes, so a tolerance of
        // 0.2 drops the inner six. With tolerance 0 all eight stay.
        Assert.Equal(2, derivative.Length);
        Assert.Equal(0f, derivative[0].Time);
        Assert.Equal(7f / 8f, derivative[1].Time);
        Assert.Equal(8, s_line.Derivative(8, 0f).Length);
        Assert.Equal(0, s_line.Derivative(0, 0f).Length);
    }

    [Fact]
    public void The_asset_helper_finds_nothing_in_the_app_and_maps_content_paths()
    {
        Assert.Empty(AssetsHelper.LoadAssets<string>("ScenarioArgs"));
        Assert.Null(AssetsHelper.LoadAsset<string>("x"));
        Assert.Equal("Assets/pictures/cat.svg", AssetsHelper.AbsolutePathToAssetPath(AssetsHelper.DataPath + "/pictures/cat.svg"));
        // Backslashes must be accepted in the data path as well as in the rest, and come out as
        // forward slashes.
        Assert.Equal("Assets/pictures/cat.svg", AssetsHelper.AbsolutePathToAssetPath(AssetsHelper.DataPath.Replace('/', '\\') + "\\pictures\\cat.svg"));
        Assert.Equal("/elsewhere/cat.svg", AssetsHelper.AbsolutePathToAssetPath("/elsewhere/cat.svg"));
    }
}
