/*
 * Pins the geometry of one BezierCurve piece: position, tangent, normal, sampling, projection,
 * reversal and bounds. Two shared pieces serve most tests. Segment has its handles on its ends and
 * behaves as a straight line, so its expected values can be read off directly, while Arc is a
 * symmetric cubic. The last tests cover the point info helpers and the Curve functions. Near
 * compares with a tolerance, and Assert.Equal is used where two paths must give identical floats.
 */
using System.Numerics;
using Galvor.Splines.Core;
using static Galvor.Framework.Tests.Splines.Vec;

namespace Galvor.Framework.Tests.Splines;

public class BezierCurveTests
{
    /// <summary>
    /// With the handles on the ends, Position moves evenly from x 0 to 4, so u 0.25 gives x 1. A
    /// true cubic through these points would ease in and out and give 0.625.
    /// </summary>
    private static readonly BezierCurve Segment = new(32, V(0, 0), V(0, 0), V(4, 0), V(4, 0));
    /// <summary>
    /// Mirrored about x = 2, which puts its top at u 0.5. The two vectors at the end are the
    /// texture coordinates that the Reverse test follows.
    /// </summary>
    private static readonly BezierCurve Arc = new(32, V(0, 0), V(1, 2), V(3, 2), V(4, 0), new Vector2(0, 0), new Vector2(1, 0.5f));

    [Theory]
    [InlineData(0.25f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 4f)]
    public void Piece_with_collapsed_handles_is_a_segment_clamped_to_its_ends(float u, float x)
    {
        Near(V(x, 0), Segment.Position(u));
        Near(V(4, 0), Segment.Tangent(u));
    }

    [Fact]
    public void Position_outside_0_1_equals_the_end_it_passed()
    {
        Assert.Equal(Arc.Position(0f), Arc.Position(-0.5f));
        Assert.Equal(Arc.Position(1f), Arc.Position(1.5f));
    }

    [Fact]
    public void Cubic_position_and_tangent_follow_the_three_level_interpolation()
    {
        // At u 0.5 the weights are 1, 3, 3 and 1 over 8: x = (0 + 3 + 9 + 4) / 8 = 2 and y = (0 +
        // 6 + 6 + 0) / 8 = 1.5.
        Near(V(2, 1.5f), Arc.Position(0.5f));
        // One third of the derivative 3(p2 - p1) at the start.
        Near(V(1, 2), Arc.Tangent(0f));
    }

    [Fact]
    public void Only_start_handle_collapsed_has_the_quadratic_tangent_at_its_start_and_cubic_position()
    {
        var piece = new BezierCurve(8, V(0, 0), V(0, 0), V(2, 2), V(4, 0));
        // The cubic derivative is zero at a start whose handle lies on it. The tangent is instead
        // taken from the three distinct points, (2, 2) - (0, 0), so it still has a direction.
        Near(V(2, 2), piece.Tangent(0f));
        Near(Curve.Cubic(V(0, 0), V(0, 0), V(2, 2), V(4, 0), 0.3f), piece.Position(0.3f));
    }

    [Fact]
    public void Normal_of_a_piece_along_x_with_up_minus_z_points_to_plus_y()
    {
        Near(V(0, 1), Segment.Normal(0.5f, V(0, 0, -1)));
        // An up vector along the curve spans no plane with the tangent, so the normal is zero and
        // not NaN.
        Assert.Equal(Vector3.Zero, Segment.Normal(0.5f, V(1, 0, 0)));
    }

    [Fact]
    public void Sampling_counts_and_ranges()
    {
        var points = new List<Vector3> { V(9, 9) };
        Arc.GetPoints(points, 4);
        // Four steps make five points, and they are appended after the one already in the list: 1
        // + 5 = 6.
        Assert.Equal(6, points.Count);
        Assert.Equal(V(9, 9), points[0]);
        Assert.Equal(Arc.pointBase1, points[1]);
        Assert.Equal(Arc.pointBase2, points[5]);

        var ranged = new List<Vector3>();
        Arc.GetPoints(ranged, 0.2f, 0.25f, 32);
        // A window of 0.05 at 32 steps covers 1.6 steps, and the result is just the two exact ends
        // of the window.
        Assert.Equal([Arc.Position(0.2f), Arc.Position(0.25f)], ranged);

        var reversed = new List<Vector3>();
        Arc.GetPoints(reversed, 0.6f, 0.4f, 32);
        Assert.Equal([Arc.Position(0.6f), Arc.Position(0.4f)], reversed);

        var edges = new List<GalvorEdge>();
        Arc.GetEdges(edges, 3);
        Assert.Equal(3, edges.Count);
        Assert.Equal(edges[0].p2, edges[1].p1);
    }

    [Fact]
    public void Offset_samples_run_linearly_from_offset0_to_offset1_along_the_normal()
    {
        var points = new List<Vector3>();
        Segment.GetPoints(points, V(0, 0, -1), 0f, 1f, 2);
        Assert.Equal(3, points.Count);
        Near(V(0, 0), points[0]);
        // Halfway along, the offset is halfway from 0 to 1, so the point (2, 0) moves by 0.5 along
        // the normal, which is +y for this up vector.
        Near(V(2, 0.5f), points[1]);
        Near(V(4, 1), points[2]);
    }

    [Theory]
    [InlineData(6f, 1f, 0f, 1f, 1f)]
    [InlineData(6f, 1f, 0f, 0.6f, 0.6f)]
    [InlineData(-1f, 1f, 0.2f, 1f, 0.2f)]
    [InlineData(1f, 3f, 0f, 1f, 0.25f)]
    public void Straight_projection_is_clamped_to_the_window(float x, float y, float min, float max, float expected)
    {
        // The point's x over the length 4 gives u before clamping: 6 gives 1.5, cut to max; -1
        // gives -0.25, raised to min; 1 gives 0.25. The y plays no part.
        Near(expected, Segment.Projection(V(x, y), min, max, 0.0001f));
    }

    [Fact]
    public void Curved_projection_finds_the_nearest_point()
    {
        var u = Arc.Projection(V(2, 5), 0.0001f);
        Near(0.5f, u, 0.001f);
        // The nearest point at 0.5 lies outside this window, and the distance shrinks all the way
        // towards it, so the window's upper end wins.
        var windowed = Arc.Projection(V(2, 5), 0f, 0.3f, 0.0001f);
        Near(0.3f, windowed, 0.001f);
    }

    [Fact]
    public void Projection_on_a_piece_with_coincident_ends_is_a_number()
    {
        // All four points coincide, so a projection that divides by the squared length would
        // compute 0 / 0. The loop below has coincident ends too, but handles that spread out.
        var point = new BezierCurve(32, V(1, 1), V(1, 1), V(1, 1), V(1, 1));
        var u = point.Projection(V(5, 5), 0.0001f);
        Assert.True(float.IsFinite(u));
        Assert.Equal(V(1, 1), point.Position(u));

        var loop = new BezierCurve(32, V(0, 0), V(2, 2), V(-2, 2), V(0, 0));
        Assert.True(float.IsFinite(loop.ClosestSearchLoop(V(0, -1), 0f, 1f, 0.0001f)));
    }

    [Fact]
    public void Reverse_twice_gives_back_the_piece_and_swaps_texture_coordinates_once()
    {
        var reversed = Arc.Reverse();
        Assert.Equal(Arc.point4, reversed.point1);
        Assert.Equal(Arc.uv2, reversed.uv1);
        var back = reversed.Reverse();
        Assert.Equal((Arc.point1, Arc.point2, Arc.point3, Arc.point4), (back.point1, back.point2, back.point3, back.point4));
        Assert.Equal((Arc.uv1, Arc.uv2), (back.uv1, back.uv2));
    }

    [Fact]
    public void Bounds_hold_the_control_points()
    {
        // The control points span 0 to 4 in x and 0 to 2 in y. The curve itself rises only to 1.5,
        // so these bounds come from the points and are not the tightest box.
        Near(V(2, 1), Arc.bounds.Center);
        Near(V(2, 1), Arc.bounds.Extents);
    }

    [Fact]
    public void Point_info_helpers_measure_positions_and_clamp_interpolation()
    {
        var a = new GalvorSplinePointInfo(V(0, 0), V(1, 0));
        var b = new GalvorSplinePointInfo(V(3, 4), V(0, 1));
        Assert.Equal(5f, GalvorSplinePointInfo.Distance(a, b));
        // A factor of 2 is clamped to 1 and gives b itself, not a point beyond it.
        Assert.Equal(b, GalvorSplinePointInfo.Lerp(a, b, 2f));
        Near(V(1.5f, 2), GalvorSplinePointInfo.Lerp(a, b, 0.5f).position);
    }

    [Fact]
    public void Cardinal_spline_passes_through_its_middle_points()
    {
        // The curve runs between the second and third values, 2 at the start and 5 at the end. The
        // outer two, 0 and 9, are not reached.
        Assert.Equal(2f, Curve.Spline(0f, 2f, 5f, 9f, 0f, 0.5f));
        Assert.Equal(5f, Curve.Spline(0f, 2f, 5f, 9f, 1f, 0.5f), 5);
        Assert.Equal(Curve.Cubic(V(0, 0), V(1, 2), V(3, 2), V(4, 0), 0.4f), GalvorCurve.Cubic(V(0, 0), V(1, 2), V(3, 2), V(4, 0), 0.4f));
    }
}
