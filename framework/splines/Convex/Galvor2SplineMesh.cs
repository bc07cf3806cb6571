/*
 * Builds a ribbon mesh between two splines. BuildMesh turns each spline into a world-space length
 * table, walks both tables row by row, then hands vertices, UVs and triangle indices to the mesh.
 * The vertex and index loops must agree on one layout: row after row, right to left.
 */
using System.Numerics;
using Galvor.Splines.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Splines;

/// <summary>
/// A grid stretched between two splines: rows follow both splines from their starts by arc length, columns run from
/// the right spline to the left one. Each row holds <see cref="widthSegments"/> + 1 vertices with v from 0 to 1.
/// </summary>
public sealed class Galvor2SplineMesh : Behaviour, IMeshBuilder
{
    public GalvorSpline? leftSpline { get; set; }

    public GalvorSpline? rightSpline { get; set; }

    public int widthSegments { get; set; } = 2;

    public int lengthSegments { get; set; } = 10;

    public void BuildMesh(Mesh mesh)
    {
        // With either spline missing, the mesh keeps its previous contents.
        if (leftSpline is null || rightSpline is null)
        {
            return;
        }

        var left = Table(leftSpline);
        var right = Table(rightSpline);
        var columns = widthSegments + 1;
        var vertices = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (var i = 0; i <= lengthSegments; i++)
        {
            // Both splines are read at the same fraction, not the same distance: at f = 0.5,
            // lengths 10 and 20 give 5 and 10.
            var f = (float)i / lengthSegments;
            var l = left.GetPoint(f * left.length);
            var r = right.GetPoint(f * right.length);
            for (var j = 0; j < columns; j++)
            {
                var v = (float)j / widthSegments;
                uvs.Add(new Vector2(f, v));
                // The samples are in world space, so each point is brought into this object's
                // local space.
                vertices.Add(Transform.InverseTransformPoint(r + (l - r) * Math.Clamp(v, 0f, 1f)));
            }
        }

        var triangles = new List<int>();
        for (var i = 0; i < lengthSegments; i++)
        {
            for (var j = 0; j < columns - 1; j++)
            {
                var a = i * columns + j;
                // With widthSegments 2, a row has 3 vertices, so a = 0 gives 0, 1, 4 and 0, 4, 3;
                // reordering the indices can flip the facing.
                triangles.AddRange([a, a + 1, a + columns + 1, a, a + columns + 1, a + columns]);
            }
        }

        mesh.Vertices = [.. vertices];
        mesh.Uv = [.. uvs];
        mesh.Triangles = [.. triangles];
    }

    private static PolyLength<Vector3> Table(GalvorSpline spline)
    {
        var geometry = new GalvorSplineGeometry();
        spline.CopyToWorld(geometry);
        var samples = new List<Vector3>();
        geometry.GetDrawVertices(samples, spline.detail);
        return new PolyLength<Vector3>(samples, Vector3.Distance, (a, b, t) => Vector3.Lerp(a, b, Math.Clamp(t, 0f, 1f)));
    }
}
