/*
 * Exercises a spline geometry as a list of points joined by Bezier pieces. A parameter from 0 to 1
 * spans the whole spline and is turned into a piece index and a local parameter, on which point
 * lookup, ranged sampling and windowed projection rest. Point types decide the handles of each
 * piece, and the loop flag adds a closing piece and wraps neighbours. Further tests cover outlines
 * offset by the side widths, and splines with one point or none, which have no pieces.
 */
using System.Numerics;
using Galvor.Core;
using Galvor.Splines;
using Galvor.Splines.Core;
using static Galvor.Framework.Tests.Splines.Vec;

namespace Galvor.Framework.Tests.Splines;

public class SplineGeometryTests
{
    /// <summary>
    /// Three points make two pieces, with the joint at parameter 0.5.
    /// </summary>
    private static readonly Vector3[] ThreePoints = [V(0, 0), V(1, 1), V(2, 0)];

    /// <summary>
    /// The parameter is multiplied by the two pieces and cut toward zero: -0.6 gives -1.2, so index
    /// -1 and local -0.2. At the top the index stops at the last piece and the local part runs on,
    /// so 1.2 gives index 1 and 1.4.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 0, -0.2f)]
    [InlineData(-0.6f, -1, -0.2f)]
    [InlineData(0.5f, 1, 0f)]
    [InlineData(1f, 1, 1f)]
    [InlineData(1.2f, 1, 1.4f)]
    [InlineData(0.25f, 0, 0.5f)]
    public void Location_of_a_spline_parameter_on_two_pieces(float u, int index, float local)
    {
        var g = Geometry.Lines(ThreePoints);
        var location = g.GetLocation(u);
        Assert.Equal(index, location.index);
        Near(local, location.u, 1e-5f);
        // The way back is (index + local) / 2, which must hold outside 0 to 1 as well.
        Near(u, g.GetLocationU(location), 1e-5f);
    }

    [Fact]
    public void Line_points_have_unit_handles_on_the_chord()
    {
        // The handles are one unit long although the ends are 4 apart.
        var piece = Geometry.Lines(V(0, 0), V(4, 0)).GetBezierCurveInfo(0);
        Assert.Equal((V(0, 0), V(1, 0), V(3, 0), V(4, 0)), (piece.point1, piece.point2, piece.point3, piece.point4));
        Near(V(2, 0), piece.Position(0.5f));
    }

    [Fact]
    public void Spline_points_get_automatic_handles_with_their_neighbours_at_the_open_ends()
    {
        var g = Geometry.Of(GalvorSplinePointType.Spline, false, ThreePoints);
        // The handle is a quarter of the step between the neighbours: (2, 0) - (0, 0) gives (0.5,
        // 0). At an open end the point stands in for its missing neighbour, so point 0 uses a
        // quarter of (1, 1).
        Near(V(0.5f, 0), g.GetFrontDirection(1));
        Near(V(-0.5f, 0), g.GetBackDirection(1));
        Near(V(0.25f, 0.25f), g.GetFrontDirection(0));
    }

    [Fact]
    public void Bezier_handles_by_point_type()
    {
        var g = Geometry.Lines(V(0, 0), V(2, 0), V(4, 0));
        var symmetric = g.points[1];
        symmetric.type = GalvorSplinePointType.SymmetryBezier;
        symmetric.nextDirection = V(0, 0.5f);
        symmetric.prevDirection = V(7, 7);
        g.points[1] = symmetric;
        Assert.Equal(V(2, 0.5f), g.GetBezierCurveInfo(1).point2);
        // A symmetric point mirrors nextDirection for the piece before it and ignores the stored
        // prevDirection of (7, 7).
        Assert.Equal(V(2, -0.5f), g.GetBezierCurveInfo(0).point3);

        symmetric.type = GalvorSplinePointType.FreeBezier;
        g.points[1] = symmetric;
        // A free point uses its own prevDirection: (2, 0) + (7, 7).
        Assert.Equal(V(9, 7), g.GetBezierCurveInfo(0).point3);

        symmetric.type = (GalvorSplinePointType)99;
        g.points[1] = symmetric;
        // An unknown type gives a zero handle and does not throw.
        Assert.Equal(Vector3.Zero, g.GetFrontDirection(1));
    }

    [Fact]
    public void Closed_spline_wraps_its_neighbours()
    {
        var g = Geometry.Lines(ThreePoints);
        g.loop = true;
        var curves = new List<BezierCurve>();
        g.GetCurves(curves);
        Assert.Equal(3, curves.Count);
        // The closing piece comes last and runs from the last point back to the first.
        Assert.Equal((V(2, 0), V(0, 0)), (curves[2].pointBase1, curves[2].pointBase2));
        Assert.Equal(g.points[0], g.GetPoint(3));
        Assert.Equal(g.points[2], g.GetPoint(-1));
        Assert.Equal(g.points[2], g.GetPoint(-2));

        g.loop = false;
        // Without the loop, indices outside the list are held at the nearest end.
        Assert.Equal(g.points[0], g.GetPoint(-1));
        Assert.Equal(g.points[2], g.GetPoint(7));
    }

    [Fact]
    public void Whole_spline_sampling_repeats_every_joint()
    {
        var g = Geometry.Lines(ThreePoints);
        var vertices = new List<Vector3> { V(9, 9) };
        g.GetDrawVertices(vertices, 4);
        // Each of the two pieces gives 4 + 1 samples, so the joint is written twice, at 4 and 5.
        // The seeded vertex is cleared first.
        Assert.Equal(10, vertices.Count);
        Assert.Equal(vertices[4], vertices[5]);

        var infos = new List<GalvorSplinePointInfo>();
        g.GetDrawVertices(infos, 4);
        Assert.Equal(10, infos.Count);
    }

    /// <summary>
    /// The range is cut per piece, and each part gives its whole steps plus one. From 0.25 to 0.75
    /// there are 16 steps on each piece, so 17 + 17. From 0.1 to 0.2 the local span of 0.2 gives 6
    /// steps, so 7. An empty range still gives 2 vertices.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.75f, 34)]
    [InlineData(0.5f, 0.5f, 2)]
    [InlineData(0.1f, 0.2f, 7)]
    [InlineData(0.75f, 0.25f, 34)]
    public void Ranged_sampling_counts(float min, float max, int expected)
    {
        var g = Geometry.Lines(ThreePoints);
        var vertices = new List<Vector3>();
        g.GetDrawVertices(vertices, new RangeFloat(min, max), 32);
        Assert.Equal(expected, vertices.Count);
        // A reversed range is drawn backwards, so the first vertex still belongs to min even when
        // min is larger.
        Near(g.GetPointInfo(min).position, vertices[0]);
        Near(g.GetPointInfo(max).position, vertices[^1]);
    }

    [Fact]
    public void Offset_pieces_scale_by_the_side_widths()
    {
        var g = Geometry.Lines(V(0, 0), V(4, 0));
        for (var i = 0; i < 2; i++)
        {
            var p = g.points[i];
            p.widthLeft = 1f;
            p.widthRight = 2f;
            g.points[i] = p;
        }

        // With this up vector, left of a line running along +x is +y. A positive offset uses
        // widthLeft, 0.5 * 1, and a negative one widthRight, -0.5 * 2.
        var up = V(0, 0, -1);
        var left = g.GetBezierCurveOffsetInfo(0, up, 0.5f);
        var right = g.GetBezierCurveOffsetInfo(0, up, -0.5f);
        Near(V(0, 0.5f), left.pointBase1);
        Near(V(4, 0.5f), left.pointBase2);
        Near(V(0, -1), right.pointBase1);

        var outline = new List<Vector3>();
        g.GetDrawOffsetVertices(outline, up, new RangeFloat(0f, 0.5f), -0.5f, 8);
        Near(V(0, -1), outline[0]);
        Near(V(2, -1), outline[^1]);

        // The list is reused, and its first vertex now lies on the left side, so the earlier
        // outline was cleared.
        g.GetDrawStableOffsetVertices(outline, up, 0.5f, 2);
        Near(V(0, 0.5f), outline[0]);
    }

    [Fact]
    public void Offset_piece_with_coincident_ends_keeps_finite_handles()
    {
        // The ends coincide, so any ratio against the distance between them would divide by zero.
        var g = Geometry.Of(GalvorSplinePointType.SymmetryBezier, false, V(1, 1), V(1, 1));
        var piece = g.GetBezierCurveOffsetInfo(0, V(0, 0, -1), 0.5f);
        Finite(piece.point2);
        Finite(piece.point3);
    }

    [Fact]
    public void Normal_at_a_corner_is_the_bisector()
    {
        var g = Geometry.Lines(V(0, 0), V(2, 0), V(2, 2));
        // The left normals of the two lines are (0, 1) and (-1, 0), and their sum points along
        // (-1, 1).
        var n = g.GetNormal(1, V(0, 0, -1));
        Near(Vector3.Normalize(V(-1, 1)), n);
    }

    [Fact]
    public void Whole_projection_finds_the_nearest_piece_and_fails_without_pieces()
    {
        var g = Geometry.Lines(ThreePoints);
        Assert.True(g.Projection(V(1.6f, 1f), out var hit));
        Assert.Equal(1, hit.index);
        // Exact equality holds because the point must be the returned curve evaluated at the
        // returned parameter.
        Assert.Equal(hit.curve.Position(hit.u), hit.projection);
        Near(hit.distance, Vector3.Distance(hit.projection, V(1.6f, 1f)), 1e-5f);

        Assert.False(Geometry.Lines(V(1, 1)).Projection(V(0, 0), out var none));
        Assert.Equal(default(BezierCurvesProjection).index, none.index);
    }

    [Fact]
    public void Windowed_projection_inside_one_piece_always_finds_and_a_reversed_window_never()
    {
        var g = Geometry.Lines(ThreePoints);
        // The window lies within piece 0, and no distance limit applies, so even a far point gets
        // a hit.
        Assert.True(g.Projection(V(100, 100), new RangeFloat(0.1f, 0.3f), out var far));
        Assert.Equal(0, far.index);
        Assert.True(far.distance > 100f);

        // Unlike sampling, projection does not accept a reversed window across pieces.
        Assert.False(g.Projection(V(1, 1), new RangeFloat(0.7f, 0.2f), out _));
    }

    [Fact]
    public void Windowed_projection_across_pieces_stays_inside_the_window()
    {
        var g = Geometry.Lines(V(0, 0), V(4, 0), V(8, 0));
        // The nearest point of the whole spline lies beyond 0.6, so the hit stops at the window's
        // edge, on piece 1. The second query stops at 0.4 in the same way.
        Assert.True(g.Projection(V(7, 1), new RangeFloat(0.4f, 0.6f), out var hit));
        Assert.Equal(1, hit.index);
        Near(0.6f, g.GetLocationU(new SplineLocation(hit.index, hit.u)), 0.001f);

        Assert.True(g.Projection(V(-3, 0), new RangeFloat(0.4f, 0.6f), out var back));
        Near(0.4f, g.GetLocationU(new SplineLocation(back.index, back.u)), 0.001f);
    }

    [Fact]
    public void One_point_spline_gives_its_point_and_no_not_a_number()
    {
        var g = Geometry.Lines(V(3, 2));
        var location = g.GetLocation(0.7f);
        // With no pieces, turning this location back would compute (-1 + 1) / 0; the expected
        // answer is 0.
        Assert.Equal((-1, 1f), (location.index, location.u));
        Assert.Equal(V(3, 2), g.GetPointInfo(0.7f).position);
        Assert.Equal(0f, g.GetLocationU(location));
        var samples = new List<Vector3> { V(1, 1) };
        g.GetDrawVertices(samples, 8);
        Assert.Empty(samples);
    }

    [Fact]
    public void Operations_that_pick_a_location_fail_on_an_empty_spline()
    {
        var g = new GalvorSplineGeometry();
        // Picking a point needs at least one to exist, while projection reports failure through
        // its return value.
        Assert.Throws<ArgumentOutOfRangeException>(() => g.GetPointInfo(0.5f));
        Assert.False(g.Projection(V(0, 0), out _));
    }
}
