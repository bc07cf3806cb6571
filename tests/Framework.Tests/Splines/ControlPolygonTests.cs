/*
 * Tests the control polygon below the curves: finding the nearest edge of a GalvorPoly, inserting,
 * projecting and switching point types on a spline geometry, and the clamped addressing of
 * GalvorGridData. InsertPoint is checked against the same nearest-edge rule that the GalvorPoly
 * tests establish, including the special index for a point beyond the end. Coordinates are small
 * and flat, so each expected value can be checked by hand.
 */
using System.Numerics;
using Galvor.Splines.Core;
using static Galvor.Framework.Tests.Splines.Vec;

namespace Galvor.Framework.Tests.Splines;

public class ControlPolygonTests
{
    [Theory]
    [InlineData(1f, 1f, 0, 0.5f, 1f)]
    [InlineData(5f, 1f, 3, 1f, 4f)]
    [InlineData(-1f, 1f, 0, 0f, 0f)]
    public void Nearest_edge_of_an_open_polyline(float x, float y, int edge, float u, float px)
    {
        var poly = new GalvorPoly([V(0, 0), V(2, 0), V(4, 0)]);
        // Three points make edges 0 and 1. A point past the open end gives 3, the number of
        // points, with u 1 and the last point, so the result must be checked before it indexes an
        // edge. A point before the start gives edge 0 with u 0.
        Assert.Equal(edge, poly.GetProjectionEdgeIndex(V(x, y), out var projectionU, out var projection));
        Near(u, projectionU);
        Near(V(px, 0), projection);
    }

    [Fact]
    public void Nearest_edge_of_a_closed_polyline_ties_to_the_earlier_edge_and_reaches_the_closing_edge()
    {
        var poly = new GalvorPoly([V(0, 0), V(2, 0), V(0, 2)]) { loop = true };
        // The nearest point is the corner (2, 0), which ends edge 0 and starts edge 1, so the
        // distances are equal and the earlier edge is kept.
        Assert.Equal(0, poly.GetProjectionEdgeIndex(V(2, -1)));
        // Edge 2 closes the loop from (0, 2) back to (0, 0), and (-1, 1) projects to its middle.
        Assert.Equal(2, poly.GetProjectionEdgeIndex(V(-1, 1), out var u, out _));
        Near(0.5f, u);
    }

    [Fact]
    public void Polyline_of_one_point_has_no_edges()
    {
        var poly = new GalvorPoly([V(3, 3)]);
        Assert.Equal(1, poly.GetProjectionEdgeIndex(V(0, 0), out var u, out var p));
        // The projection is the zero vector, not the polyline's point (3, 3), so with no edges the
        // out values say nothing about the position.
        Assert.Equal((0f, Vector3.Zero), (u, p));
    }

    [Fact]
    public void Insert_point_goes_after_the_nearest_edge_start_or_at_the_end()
    {
        var g = Geometry.Lines(V(0, 0), V(2, 0), V(4, 0));
        var marker = new GalvorSplinePoint(V(9, 9), GalvorSplinePointType.Spline);
        // The first argument chooses the place and the marker keeps its own position. (1, 1) is
        // nearest to edge 0, so the marker goes in at index 1, while (6, 0) lies past the end and
        // is appended.
        g.InsertPoint(V(1, 1), marker);
        Assert.Equal(V(9, 9), g.points[1].position);

        g.InsertPoint(V(6, 0), new GalvorSplinePoint(V(8, 8), GalvorSplinePointType.Line));
        Assert.Equal(V(8, 8), g.points[^1].position);
    }

    [Fact]
    public void Cheap_projection_beyond_the_end_gives_the_last_point()
    {
        var g = Geometry.Lines(V(0, 0), V(2, 0), V(4, 0));
        Near(V(4, 0), g.Projection(V(6, 1)));
        // The wide tolerance of 0.2 allows for an approximate projection. The end point above is
        // held to the default one.
        Near(V(1, 0), g.Projection(V(1, 1)), 0.2f);
    }

    [Theory]
    [InlineData(GalvorSplinePointType.None, GalvorSplinePointType.Spline)]
    [InlineData(GalvorSplinePointType.Line, GalvorSplinePointType.Spline)]
    [InlineData(GalvorSplinePointType.Spline, GalvorSplinePointType.SymmetryBezier)]
    [InlineData(GalvorSplinePointType.SymmetryBezier, GalvorSplinePointType.FreeBezier)]
    [InlineData(GalvorSplinePointType.FreeBezier, GalvorSplinePointType.Line)]
    [InlineData((GalvorSplinePointType)7, GalvorSplinePointType.None)]
    public void Point_types_cycle(GalvorSplinePointType from, GalvorSplinePointType to)
    {
        Assert.Equal(to, GalvorSplineGeometry.GetNextType(from));
    }

    [Fact]
    public void Switch_type_keeps_set_handles_and_fills_missing_ones()
    {
        var g = Geometry.Lines(V(0, 0), V(2, 0), V(4, 2));
        var p = g.points[1];
        p.type = GalvorSplinePointType.SymmetryBezier;
        p.nextDirection = V(1, 0);
        // The edited point is put back into the list, where SwitchType looks it up by index.
        g.points[1] = p;
        g.SwitchType(1);
        Assert.Equal(GalvorSplinePointType.FreeBezier, g.points[1].type);
        Assert.Equal(V(1, 0), g.points[1].nextDirection);
        // prevDirection was never set, so it is filled with the mirror of nextDirection, while the
        // handle already set stays as it was.
        Assert.Equal(V(-1, 0), g.points[1].prevDirection);

        g.SwitchType(0);
        Assert.Equal(GalvorSplinePointType.Spline, g.points[0].type);
        // Point 0 has no handles and no previous neighbour, yet both are filled, as opposite
        // vectors along the edge to (2, 0).
        Near(V(0.5f, 0), g.points[0].nextDirection);
        Near(V(-0.5f, 0), g.points[0].prevDirection);
    }

    [Fact]
    public void Grid_addresses_clamp_to_the_border()
    {
        var grid = new GalvorGridData<int>();
        grid.Initialize(2, 3);
        // The index is x * 3 + y for a grid of 2 by 3, after clamping x to 0..1 and y to 0..2: (1,
        // 2) gives 5, and (5, 1) becomes (1, 1) and gives 4.
        Assert.Equal(5, grid.CalcIndex(1, 2));
        Assert.Equal(4, grid.CalcIndex(5, 1));
        Assert.Equal(0, grid.CalcIndex(-3, -3));
        Assert.Equal(2, grid.CalcIndex(0, 7));
        grid.SetCell(1, 0, 42);
        // (9, -1) clamps to (1, 0), the cell just set, so the indexer follows the same rule as
        // CalcIndex.
        Assert.Equal(42, grid[9, -1]);
        // Clamping needs at least one cell: before Initialize there is none to clamp to, and the
        // read throws.
        Assert.Throws<IndexOutOfRangeException>(() => new GalvorGridData<int>().GetCell(0, 0));
    }
}
