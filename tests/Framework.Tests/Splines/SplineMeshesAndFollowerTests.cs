/*
 * Tests what is built on top of splines: meshes filled from one outline, a ring, a grid between
 * two splines, a broker that merges mesh data, and a follower that moves an object along a path.
 * Mesh builders read their spline fields and fill the mesh passed to BuildMesh, so vertex and
 * index counts can be worked out from the spline's detail or the grid's size. The follower does
 * its work during world steps, once its object is active.
 */
using System.Numerics;
using Galvor.Framework.Tests.Core;
using Galvor.Splines;
using Galvor.Splines.Core;
using Tumbli.Engine.Rendering;
using static Galvor.Framework.Tests.Splines.Vec;

namespace Galvor.Framework.Tests.Splines;

public class SplineMeshesAndFollowerTests
{
    /// <summary>
    /// Line points give straight sides, so positions and lengths in the tests can be worked out by
    /// hand.
    /// </summary>
    private static GalvorSpline Spline(TestWorld world, bool loop, int detail, params Vector3[] points)
    {
        var obj = world.Create("spline");
        var spline = obj.AddComponent<GalvorSpline>();
        spline.loop = loop;
        spline.detail = detail;
        spline.SetPoints(points.Select(p => new GalvorSplinePoint(p, GalvorSplinePointType.Line)));
        return spline;
    }

    /// <summary>
    /// Four curves of 8 steps give 32 outline vertices, with no joint repeated. The hub adds one
    /// vertex and allows a triangle for each outline step.
    /// </summary>
    [Theory]
    [InlineData(true, 33, 32)]
    [InlineData(false, 32, 31)]
    public void Fan_over_a_closed_outline_of_four_curves(bool hub, int vertices, int triangles)
    {
        using var world = new TestWorld();
        var spline = Spline(world, true, 8, V(-1, -1), V(1, -1), V(1, 1), V(-1, 1));
        var holder = world.Create("fan");
        var fan = holder.AddComponent<GalvorConvexSpline2Mesh>();
        fan.spline = spline;
        fan.meshFilter = holder.AddComponent<MeshFilter>();
        fan.addCenter = hub;
        var mesh = new Mesh();
        fan.BuildMesh(mesh);
        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(triangles * 3, mesh.Triangles.Length);
    }

    [Fact]
    public void Ring_repeats_its_first_column_at_the_end()
    {
        using var world = new TestWorld();
        var spline = Spline(world, true, 8, V(-1, -1), V(1, -1), V(1, 1), V(-1, 1));
        var holder = world.Create("ring");
        var ring = holder.AddComponent<GalvorConvexSpline2RingMesh>();
        ring.spline = spline;
        ring.meshFilter = holder.AddComponent<MeshFilter>();
        ring.innerR = 0.5f;
        ring.uScale = 3f;
        var mesh = new Mesh();
        ring.BuildMesh(mesh);
        // There are 33 columns of two vertices, with two triangles in each of the 32 gaps. The
        // extra column repeats the first position but carries u = 3, so the texture runs on to the
        // seam and does not fall back to 0 there.
        Assert.Equal(66, mesh.VertexCount);
        Assert.Equal(64 * 3, mesh.Triangles.Length);
        Assert.Equal(mesh.Vertices[1], mesh.Vertices[^1]);
        Assert.Equal(3f, mesh.Uv[^1].X);
        // Even vertices are on the inner edge, here at the radius 0.5 from the origin.
        Assert.Equal(0.5f, mesh.Vertices[0].Length(), 4);

        var untouched = new Mesh { Vertices = [V(1, 2)] };
        // Without a spline the builder leaves the given mesh as it was.
        ring.spline = null;
        ring.BuildMesh(untouched);
        Assert.Equal(1, untouched.VertexCount);
    }

    [Fact]
    public void Grid_between_two_splines_runs_from_the_right_to_the_left()
    {
        using var world = new TestWorld();
        var holder = world.Create("grid").AddComponent<Galvor2SplineMesh>();
        holder.leftSpline = Spline(world, false, 4, V(0, 1), V(4, 1));
        holder.rightSpline = Spline(world, false, 4, V(0, -1), V(4, -1));
        var mesh = new Mesh();
        holder.BuildMesh(mesh);
        // Each of 11 columns holds three vertices in a row, from right through middle to left. The
        // 10 by 2 cells take two triangles each.
        Assert.Equal(11 * 3, mesh.VertexCount);
        Assert.Equal(10 * 2 * 2 * 3, mesh.Triangles.Length);
        Near(V(0, -1), mesh.Vertices[0]);
        Near(V(0, 1), mesh.Vertices[2]);
        Near(V(4, 0), mesh.Vertices[^2]);
    }

    [Fact]
    public void Broker_merges_moves_and_scales()
    {
        var a = new GalvorMeshBroker();
        a.Vertices.AddRange([V(0, 0), V(1, 0), V(1, 1), V(0, 1)]);
        var b = new GalvorMeshBroker();
        b.Vertices.AddRange([V(0, 0), V(1, 0), V(0, 1)]);
        b.Normals.AddRange([V(0, 0, 1), V(0, 0, 1), V(0, 0, 1)]);
        b.Triangles.AddRange([0, 1, 2]);
        // The added indices are raised by the 4 vertices already present. The first set has no
        // normals, so the normals checked below come from the added one.
        a.Add(b);
        Assert.Equal(7, a.Vertices.Count);
        Assert.Equal([4, 5, 6], a.Triangles);
        // The order shows in the result: (1, 1) moves to (2, 2) and is then doubled to (4, 4).
        // Neither step changes a normal.
        a.Move(V(1, 1));
        a.Scale(2f);
        Assert.Equal(V(4, 4), a.Vertices[2]);
        Assert.Equal(V(0, 0, 1), a.Normals[0]);
        // A quarter turn about y takes +z to +x, so rotation, unlike moving and scaling, does
        // apply to normals.
        a.Rotate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        Near(V(1, 0, 0), a.Normals[0]);
    }

    /// <summary>
    /// A normalized amount is a share of the length, 0.5 * 10 = 5; otherwise it is the distance
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 5f)]
    [InlineData(false, 3f, 3f)]
    public void Follower_places_its_target_by_arc_length(bool normalized, float amount, float expectedX)
    {
        using var world = new TestWorld();
        var spline = Spline(world, false, 10, V(0, 0), V(10, 0));
        var target = world.Create("walker");
        var holder = world.Create("path");
        // The holder stays inactive while the fields are filled, so the follower becomes active
        // only with its spline and target in place.
        holder.SetActive(false);
        var path = holder.AddComponent<GalvorSplinePath>();
        path.Spline = spline;
        path.Target = target.Transform;
        path.NormalizedAmount = normalized;
        path.Amount = amount;
        holder.SetActive(true);
        world.Step();
        Assert.Equal(expectedX, target.Transform.Position.X, 3);
        // The facing is checked only after this second step, the position already after the first.
        world.Step();
        Near(V(1, 0), target.Transform.Forward, 1e-3f);
    }

    [Fact]
    public void Follower_on_a_looped_spline_wraps_past_the_end()
    {
        using var world = new TestWorld();
        var spline = Spline(world, true, 10, V(0, 0), V(4, 0), V(4, 3));
        var target = world.Create("walker");
        var holder = world.Create("path");
        holder.SetActive(false);
        var path = holder.AddComponent<GalvorSplinePath>();
        path.Spline = spline;
        path.Target = target.Transform;
        path.NormalizedAmount = false;
        // The sides are 4, 3 and 5, so 13 is one whole round of 12 plus 1 along the first side.
        path.Amount = 13f;
        holder.SetActive(true);
        world.Step();
        Near(V(1, 0), target.Transform.Position, 1e-2f);
    }
}
