/*
 * Covers the parity test of a point against a set of curve pieces, and the filter that holds,
 * measures and transforms such a set. Pieces come from the straight-line helper or from spline
 * components; IsPointInsideY works in the xy plane and IsPointInside in the xz plane. A filter
 * takes its curves when constructed, and its distance, projection, edge and bounds queries work on
 * them. The outline component keeps a set of its own and sees later changes to its splines only
 * after a refresh.
 */
using System.Numerics;
using Galvor.Splines;
using Galvor.Splines.Core;
using Galvor.Framework.Tests.Core;
using static Galvor.Framework.Tests.Splines.Vec;

namespace Galvor.Framework.Tests.Splines;

public class InsideTests
{
    /// <summary>
    /// Putting the handles on the ends makes the piece straight; the 8 is its number of drawn
    /// edges, which the edge count below depends on.
    /// </summary>
    private static BezierCurve Line(Vector3 a, Vector3 b) => new(8, a, a, b, b);

    /// <summary>
    /// Order matters: the projection test expects the top side at index 2.
    /// </summary>
    private static readonly BezierCurve[] Square =
    [
        Line(V(0, 0), V(2, 0)),
        Line(V(2, 0), V(2, 2)),
        Line(V(2, 2), V(0, 2)),
        Line(V(0, 2), V(0, 0)),
    ];

    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(3f, 1f, false)]
    [InlineData(-1f, 1f, false)]
    public void Square_outline_in_the_xy_plane(float x, float y, bool inside)
    {
        Assert.Equal(inside, GalvorPolyHelper.IsPointInsideY(Square, V(x, y)));
    }

    [Fact]
    public void Square_outline_in_the_xz_plane()
    {
        // Each y becomes a z. The query's own height of 5 is ignored, as the outline lies at
        // height 0.
        var xz = Square.Select(c => Line(V(c.pointBase1.X, 0, c.pointBase1.Y), V(c.pointBase2.X, 0, c.pointBase2.Y))).ToArray();
        Assert.True(GalvorPolyHelper.IsPointInside(xz, V(1, 5, 1)));
        Assert.False(GalvorPolyHelper.IsPointInside(xz, V(3, 5, 1)));
    }

    [Fact]
    public void Cut_through_a_joint_adds_a_gap_of_zero_width_and_shifts_the_parity()
    {
        // A diamond: the cut line y = 1 runs through the joints (0, 1) and (2, 1), each found on both pieces.
        BezierCurve[] diamond =
        [
            Line(V(1, 0), V(2, 1)),
            Line(V(2, 1), V(1, 2)),
            Line(V(1, 2), V(0, 1)),
            Line(V(0, 1), V(1, 0)),
        ];
        // Crossings at x 0, 0, 2, 2: the gap [0, 0] is "inside", so the real interior [0, 2] reads as outside.
        Assert.False(GalvorPolyHelper.IsPointInsideY(diamond, V(1, 1)));
        // At y = 0.5 the cut misses the joints and crosses at x 0.5 and 1.5 only, so x = 1 lies in
        // the one gap.
        Assert.True(GalvorPolyHelper.IsPointInsideY(diamond, V(1, 0.5f)));
    }

    [Fact]
    public void Fewer_than_two_crossings_are_outside()
    {
        // The cut meets the single line once, at x = 0, and one crossing cannot bound a gap.
        Assert.False(GalvorPolyHelper.IsPointInsideY([Line(V(0, 0), V(0, 2))], V(-1, 1)));
    }

    [Fact]
    public void Filter_keeps_pieces_strictly_within_the_distance()
    {
        var filter = new BezierCurvesFilter([Line(V(0, 0.4f), V(4, 0.4f)), Line(V(0, 0.5f), V(4, 0.5f))]);
        // The second line is exactly 0.5 away and is dropped, so the limit itself is excluded.
        filter.Filter(V(2, 0), 0.5f);
        var kept = Assert.Single(filter.filtered);
        Assert.Equal(0, kept.index);
        Near(0.4f, kept.distance);
    }

    [Fact]
    public void Set_projection_edges_and_bounds()
    {
        var filter = new BezierCurvesFilter(Square);
        Assert.True(filter.Projection(V(1, 2.5f), out var hit));
        Assert.Equal(2, hit.index);
        // The seeded entry would make 33 if GetEdges appended; four pieces of 8 edges give 32.
        var edges = new List<GalvorEdge> { default };
        filter.GetEdges(edges);
        Assert.Equal(32, edges.Count);
        var box = filter.GetBounds();
        // Extents are half sizes, so a side of 2 gives 1.
        Assert.Equal((V(1, 1), V(1, 1)), (box.Center, box.Extents));
        Assert.Equal(default, new BezierCurvesFilter(Array.Empty<BezierCurve>()).GetBounds());
        Assert.False(new BezierCurvesFilter(Array.Empty<BezierCurve>()).Projection(V(0, 0), out _));
    }

    [Fact]
    public void Reversed_spline_contributes_backward_pieces_in_authored_order()
    {
        using var world = new TestWorld();
        var spline = world.Create("stroke").AddComponent<GalvorSpline>();
        spline.SetPoints(
        [
            new GalvorSplinePoint(V(0, 0), GalvorSplinePointType.Line) { uv = new Vector2(0, 0) },
            new GalvorSplinePoint(V(1, 0), GalvorSplinePointType.Line) { uv = new Vector2(1, 0) },
            new GalvorSplinePoint(V(2, 0), GalvorSplinePointType.Line) { uv = new Vector2(2, 0) },
        ]);
        spline.reverse = true;
        // The move shows that the filter takes pieces in world space. Each piece is turned round,
        // (1, 5) to (0, 5), with its uv following the ends, but the first authored piece stays
        // first.
        spline.Transform.Position = V(0, 5);
        var filter = new BezierCurvesFilter([spline]);
        Assert.Equal(2, filter.curves.Count);
        Assert.Equal(V(1, 5), filter.curves[0].pointBase1);
        Assert.Equal(V(0, 5), filter.curves[0].pointBase2);
        Assert.Equal(new Vector2(1, 0), filter.curves[0].uv1);

        // Brings the stored curves back into the spline's local space, (1, 5) to (1, 0), changing
        // the filter's own set.
        filter.InversTransorm(spline.Transform);
        Near(V(1, 0), filter.curves[0].pointBase1);
    }

    [Fact]
    public void Outline_component_keeps_the_set_it_built_until_refreshed()
    {
        using var world = new TestWorld();
        var root = world.Create("outline");
        var child = world.Host.CreateObject("square", root.Transform);
        var spline = child.AddComponent<GalvorSpline>();
        spline.loop = true;
        spline.SetPoints(new[] { V(0, 0), V(2, 0), V(2, 2), V(0, 2) }.Select(p => new GalvorSplinePoint(p, GalvorSplinePointType.None)));
        var poly = root.AddComponent<GalvorSplinesPoly>();
        // The spline is on a child, and useChildren is not yet set, so no outline surrounds the
        // point.
        Assert.False(poly.IsPointInsideY(V(1, 1)));

        poly.useChildren = true;
        poly.RefreshCurves(null);
        Assert.True(poly.IsPointInsideY(V(1, 1)));
        // The square has moved away, yet the answer stays true because the stored curves are not
        // rebuilt by a move.
        child.Transform.Position = V(10, 0);
        Assert.True(poly.IsPointInsideY(V(1, 1)));
    }
}
