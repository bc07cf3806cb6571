/*
 * Checks how cubic polynomials are solved and where a Bezier piece meets a given coordinate.
 * Roots() returns three real parts and one shared imaginary part, while AddCross takes the same
 * four coefficients, highest power first, and appends only usable real parameters to the caller's
 * list. Three tests feed one polynomial to both, so raw roots and filtered crossings can be
 * compared. CrossY asks the same question of a piece's control points.
 */
using Galvor.Splines;
using Galvor.Splines.Core;
using static Galvor.Framework.Tests.Splines.Vec;

namespace Galvor.Framework.Tests.Splines;

public class CubicRootTests
{
    [Fact]
    public void Three_distinct_real_roots()
    {
        // This is (t - 1)(t - 2)(t - 3) multiplied out. The roots are sorted before comparing, so
        // the test does not fix which field holds which root.
        var r = new CubicPoly(1f, -6f, 11f, -6f).Roots();
        Assert.Equal(0f, r.im);
        Assert.Equal([1f, 2f, 3f], new[] { r.t0, r.t1, r.t2 }.Select(t => MathF.Round(t, 3)).Order());
    }

    [Fact]
    public void One_real_root_and_a_complex_pair()
    {
        // t^3 = 1 has the real root 1 and the pair -0.5 ± 0.866i. The real root sits in t0, and t1
        // and t2 share the pair's real part.
        var r = new CubicPoly(1f, 0f, 0f, -1f).Roots();
        Near(1f, r.t0);
        Near(-0.5f, r.t1);
        Assert.Equal(r.t1, r.t2);
        Near(0.8660254f, r.im, 1e-3f);
        var result = new List<float>();
        BezierCurve.AddCross(1f, 0f, 0f, -1f, 0f, result, 0.00001f);
        Near(1f, Assert.Single(result));
    }

    [Fact]
    public void Double_root_is_appended_once()
    {
        // (t + 2)(t - 1)^2 gives the single root in t0 and the double one in t1.
        var r = new CubicPoly(1f, 0f, -3f, 2f).Roots();
        Near(-2f, r.t0, 1e-3f);
        Near(1f, r.t1, 1e-3f);
        Assert.Equal(0f, r.im, 1e-3f);
        var result = new List<float>();
        BezierCurve.AddCross(1f, 0f, -3f, 2f, 0f, result, 0.00001f);
        Assert.Equal([-2f, 1f], result.Select(t => MathF.Round(t, 3)));
    }

    /// <summary>
    /// The last row's tiny cubic term has a third root near -1e9, which must not show up among the
    /// crossings.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, -3f, 2f, new[] { 1f, 2f })]
    [InlineData(0f, 0f, 2f, -1f, new[] { 0.5f })]
    [InlineData(0f, 1f, 0f, 1f, new float[0])]
    [InlineData(0f, 0f, 0f, 1f, new float[0])]
    [InlineData(1e-9f, 1f, -3f, 2f, new[] { 1f, 2f })]
    public void Vanishing_leading_coefficient_solves_the_lower_degree_without_not_a_number(float a, float b, float c, float d, float[] expected)
    {
        // The fields stay finite even in rows with no real solution, so dividing by a zero leading
        // coefficient must not leak out.
        var r = new CubicPoly(a, b, c, d).Roots();
        Assert.True(float.IsFinite(r.t0) && float.IsFinite(r.t1) && float.IsFinite(r.t2) && float.IsFinite(r.im));
        var result = new List<float>();
        BezierCurve.AddCross(a, b, c, d, 0f, result, 0.00001f);
        Assert.Equal(expected, result.Select(t => MathF.Round(t, 3)).Order());
    }

    [Fact]
    public void Polynomials_add_and_subtract_coefficientwise()
    {
        var sum = new CubicPoly(1, 2, 3, 4) + new CubicPoly(1, 1, 1, 1);
        var difference = sum - new CubicPoly(2, 3, 4, 5);
        Assert.Equal((2f, 3f, 4f, 5f), (sum.a, sum.b, sum.c, sum.d));
        Assert.Equal((0f, 0f, 0f, 0f), (difference.a, difference.b, difference.c, difference.d));
    }

    [Theory]
    [InlineData(1f, new[] { 0.25f })]
    [InlineData(5f, new float[0])]
    public void Straight_piece_crossing(float y, float[] expected)
    {
        // With handles lying on the ends, the cubic would reach y = 0.625 at t = 0.25. Expecting
        // 0.25 for y = 1 means such a piece is solved as a straight line, 1 / 4. The seeded 9 must
        // vanish, so CrossY clears the list.
        var piece = new BezierCurve(8, V(0, 0), V(0, 0), V(0, 4), V(0, 4));
        var result = new List<float> { 9f };
        piece.CrossY(y, result, 0.00001f);
        Assert.Equal(expected, result);
    }

    [Fact]
    public void Curved_piece_with_evenly_spaced_controls_crosses_where_its_coordinate_is_linear()
    {
        // y of these controls is 3t: its cubic and square terms vanish.
        var piece = new BezierCurve(8, V(0, 0), V(1, 1), V(2, 2), V(4, 3));
        var result = new List<float>();
        piece.CrossY(1.5f, result, 0.00001f);
        Near(0.5f, Assert.Single(result));
    }

    [Fact]
    public void Polynomial_form_equals_the_cubic_formula()
    {
        var piece = new BezierCurve(8, V(0, 0), V(1, 2), V(3, 2.5f), V(4, -1));
        const float t = 0.3f;
        // P0 belongs to the cubic term and P3 is the constant.
        var poly = piece.P0() * t * t * t + piece.P1() * t * t + piece.P2() * t + piece.P3();
        Near(piece.Position(t), poly);
    }

    [Fact]
    public void Range_helpers()
    {
        Assert.True(GalvorRange.Include(0f, 1f, 1f));
        // Not a number counts as included, so this check alone does not reject it.
        Assert.True(GalvorRange.Include(0f, 1f, float.NaN));
        Assert.False(GalvorRange.Include(0f, 1f, 1.01f));
        // Gives the fraction of the way from 2 to 6: (3 - 2) / (6 - 2).
        Assert.Equal(0.25f, GalvorRange.Cross(2f, 6f, 3f));
    }
}
