using System.Numerics;
using Galvor.Splines.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Splines;

/// <summary>
/// A filled fan inside one closed spline. The hub is the local origin, not the outline's centroid; without the hub,
/// vertex 0 is the outline's first point and the closing triangle overlaps the fan with the opposite winding.
/// </summary>
public sealed class GalvorConvexSpline2Mesh : Behaviour, IMeshBuilder
{
    public GalvorSpline? spline { get; set; }

    public MeshFilter? meshFilter { get; set; }

    public bool addCenter { get; set; } = true;

    public void AddCurve(List<Vector3> poly, BezierCurve curve, Transform meshTransform) =>
        SplineOutline.AddCurve(poly, curve, meshTransform, spline?.detail ?? curve.originDetail);

    public void BuildMesh(Mesh mesh)
    {
        if (spline is null || meshFilter is null)
        {
            return;
        }

        var vertices = new List<Vector3>();
        if (addCenter)
        {
            vertices.Add(Vector3.Zero);
        }

        vertices.AddRange(SplineOutline.Build(spline, meshFilter.Transform));
        if (vertices.Count == 0)
        {
            return;
        }

        var c = vertices.Count;
        var triangles = new List<int>();
        for (var i = 2; i <= c - 1; i++)
        {
            triangles.AddRange([0, i - 1, i]);
        }

        triangles.AddRange([0, c - 1, 1]);
        mesh.Vertices = [.. vertices];
        mesh.Triangles = [.. triangles];
        mesh.RecalculateBounds();
    }
}
