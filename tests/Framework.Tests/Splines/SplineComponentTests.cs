/*
 * Checks the shape a new spline component holds and what passes between a component and a plain
 * geometry. Tests read the component by copying it out, either as it stands or mapped into world
 * space, and one first loads it from another geometry. Not every setting travels with the points
 * in both directions.
 */
using Galvor.Framework.Tests.Core;
using Galvor.Splines;
using Galvor.Splines.Core;
using static Galvor.Framework.Tests.Splines.Vec;

namespace Galvor.Framework.Tests.Splines;

public class SplineComponentTests
{
    [Fact]
    public void New_component_holds_an_arc_that_dips_below_the_axis()
    {
        using var world = new TestWorld();
        var spline = world.Create().AddComponent<GalvorSpline>();
        var g = new GalvorSplineGeometry();
        spline.CopyTo(g);
        // A single piece means the default spline has two points and is open.
        var piece = Assert.Single(Enumerable.Range(0, g.CurvesCount).Select(g.GetBezierCurveInfo));
        Assert.Equal((V(-1, 0), V(-1, -0.5f), V(1, -0.5f), V(1, 0)), (piece.point1, piece.point2, piece.point3, piece.point4));
        Assert.True(piece.Position(0.5f).Y < 0f);
    }

    [Fact]
    public void Copy_to_world_maps_positions_and_handles_but_handles_ignore_translation()
    {
        using var world = new TestWorld();
        var spline = world.Create().AddComponent<GalvorSpline>();
        spline.Transform.Position = V(10, 0);
        spline.Transform.LocalScale = V(2, 1, 1);
        spline.SetPoints([new GalvorSplinePoint(V(1, 0), GalvorSplinePointType.FreeBezier) { nextDirection = V(1, 1), prevDirection = V(0, 1) }]);
        var g = new GalvorSplineGeometry();
        spline.CopyToWorld(g);
        // The position is scaled, then moved: 1 * 2 + 10. The handle is only scaled, so its x is
        // 2.
        Near(V(12, 0), g.points[0].position);
        Near(V(2, 1), g.points[0].nextDirection);
        Near(V(0, 1), g.points[0].prevDirection);
    }

    [Fact]
    public void Copying_replaces_points_and_keeps_tension_and_detail_round_trips_only_one_way()
    {
        using var world = new TestWorld();
        var spline = world.Create().AddComponent<GalvorSpline>();
        spline.detail = 12;
        var source = Geometry.Lines(V(0, 0), V(1, 0), V(2, 0));
        source.loop = true;
        source.detail = 99;
        spline.CopyFrom(source);
        // Loading takes the points and the loop flag but not the source's detail of 99.
        Assert.Equal(12, spline.detail);

        var target = Geometry.Lines(V(5, 5));
        target.tension = 0.5f;
        spline.CopyTo(target);
        // Copying out replaces the old point (5, 5) and overwrites loop and detail, while the
        // target's tension is left alone.
        Assert.Equal(source.points, target.points);
        Assert.True(target.loop);
        Assert.Equal((12, 0.5f), (target.detail, target.tension));
    }
}
