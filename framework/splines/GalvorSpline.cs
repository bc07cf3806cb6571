using System.Numerics;
using Galvor.Splines.Core;
using Tumbli.Engine.Core;

namespace Galvor.Splines;

/// <summary>
/// An authored spline: control points in the object's local space, whether it is closed, and its sampling detail.
/// It computes nothing itself; every user copies it into a <see cref="GalvorSplineGeometry"/> of its own, in local or
/// world space, and a copy does not follow later moves of the object.
/// </summary>
public sealed class GalvorSpline : Behaviour
{
    /// <summary>The control points in the object's local space; a new component holds a default arc.</summary>
    public List<GalvorSplinePoint> points { get; set; } = DefaultPoints();

    public SplineEditorVisibility editorVisibility { get; set; } = SplineEditorVisibility.Geometry | SplineEditorVisibility.Tangents;

    public bool loop { get; set; }

    /// <summary>The sampling detail handed to the geometry; most users take it as samples per piece.</summary>
    public int detail { get; set; } = 32;

    public bool useWorldSpace { get; set; }
    public bool useWidthLeft { get; set; }
    public bool useWidthRight { get; set; }

    /// <summary>Curve sets run the pieces of such a spline backwards.</summary>
    public bool reverse { get; set; }

    public float widthScale { get; set; } = 1f;

    /// <summary>Copies loop, detail and the points, unchanged, into the target; the target's tension is not touched.</summary>
    public void CopyTo(GalvorSplineGeometry target)
    {
        target.loop = loop;
        target.detail = detail;
        target.points.Clear();
        target.points.AddRange(points);
    }

    /// <summary>As <see cref="CopyTo"/>, with every point mapped to world space through this object's transform.</summary>
    public void CopyToWorld(GalvorSplineGeometry target)
    {
        target.loop = loop;
        target.detail = detail;
        target.points.Clear();
        var transform = Transform;
        foreach (var p in points)
        {
            target.points.Add(p.Transform(transform));
        }
    }

    /// <summary>Takes loop and the points of a geometry; the detail stays this component's own.</summary>
    public void CopyFrom(GalvorSplineGeometry source)
    {
        loop = source.loop;
        points.Clear();
        points.AddRange(source.points);
    }

    /// <summary>Sets the points (handy for scene builders), replacing the current ones.</summary>
    public void SetPoints(IEnumerable<GalvorSplinePoint> newPoints)
    {
        points.Clear();
        points.AddRange(newPoints);
    }

    private static List<GalvorSplinePoint> DefaultPoints() =>
    [
        new GalvorSplinePoint(new Vector3(-1f, 0f, 0f), GalvorSplinePointType.SymmetryBezier)
        {
            nextDirection = new Vector3(0f, -0.5f, 0f),
            prevDirection = new Vector3(0f, -0.5f, 0f),
        },
        new GalvorSplinePoint(new Vector3(1f, 0f, 0f), GalvorSplinePointType.SymmetryBezier)
        {
            nextDirection = new Vector3(0f, 0.5f, 0f),
            prevDirection = new Vector3(0f, 0.5f, 0f),
        },
    ];
}
