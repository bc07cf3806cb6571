/*
 * Builds a flat-indexed strip mesh by pairing each outline point with an inner point on the same
 * ray from the local origin. BuildMesh takes the sampled outline from SplineOutline, closes it,
 * emits vertex pairs with matching uvs, then joins neighbouring pairs into quads. With no spline,
 * mesh filter or outline points it returns before touching the mesh.
 */
using System.Numerics;
using Galvor.Splines.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Splines;

/// <summary>A ring strip between a closed spline and a circle of radius <see cref="innerR"/> around the local origin.</summary>
public sealed class GalvorConvexSpline2RingMesh : Behaviour, IMeshBuilder
{
    public GalvorSpline? spline { get; set; }

    public MeshFilter? meshFilter { get; set; }

    public float innerR { get; set; }

    /// <summary>The u coordinate reached at the end of the ring.</summary>
    public float uScale { get; set; }

    public void AddCurve(List<Vector3> poly, BezierCurve curve, Transform meshTransform) =>
        SplineOutline.AddCurve(poly, curve, meshTransform, spline?.detail ?? curve.originDetail);

    public void BuildMesh(Mesh mesh)
    {
        if (spline is null || meshFilter is null)
        {
            return;
        }

        var outline = SplineOutline.Build(spline, meshFilter.Transform);
        if (outline.Count == 0)
        {
            return;
        }

        // Repeating the first point gives the seam its own vertices, so u can end at uScale there
        // instead of jumping back to 0; it also keeps m - 1 above zero.
        outline.Add(outline[0]);
        var m = outline.Count;
        var vertices = new List<Vector3>(m * 2);
        var uvs = new List<Vector2>(m * 2);
        for (var k = 0; k < m; k++)
        {
            var p = outline[k];
            var length = p.Length();
            // A point at the origin has no direction, so its inner vertex stays at the origin
            // rather than becoming NaN.
            var direction = length > 0.00001f ? p / length : Vector3.Zero;
            var u = uScale * k / (m - 1);
            vertices.Add(direction * innerR);
            vertices.Add(p);
            uvs.Add(new Vector2(u, 0f));
            uvs.Add(new Vector2(u, 1f));
        }

        var triangles = new List<int>();
        for (var k = 0; k <= m - 2; k++)
        {
            // Even indices are inner, odd are outer: k = 1 joins 2, 3, 5 and 2, 5, 4.
            var i = 2 * k;
            triangles.AddRange([i, i + 1, i + 3, i, i + 3, i + 2]);
        }

        mesh.Vertices = [.. vertices];
        mesh.Uv = [.. uvs];
        mesh.Triangles = [.. triangles];
        mesh.RecalculateBounds();
    }
}
