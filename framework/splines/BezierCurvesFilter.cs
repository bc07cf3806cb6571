using System.Numerics;
using Galvor.Splines.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace Galvor.Splines;

/// <summary>Several splines as one world-space set of pieces, with nearest-point queries over the set.</summary>
public sealed class BezierCurvesFilter
{
    public float projectionThreshold = 0.0001f;

    /// <summary>The result of the last <see cref="Filter"/>.</summary>
    public readonly List<BezierCurvesProjection> filtered = new();

    /// <summary>The pieces in the order of the splines and, within a spline, of its pieces.</summary>
    public readonly List<BezierCurve> curves;

    public BezierCurvesFilter(IEnumerable<BezierCurve> curves)
    {
        this.curves = new List<BezierCurve>(curves);
    }

    /// <summary>
    /// The set of the splines in world space; a reversed spline's pieces each run backwards while the order of the
    /// pieces stays as authored.
    /// </summary>
    public BezierCurvesFilter(IEnumerable<GalvorSpline> splines)
    {
        curves = new List<BezierCurve>();
        var scratch = new List<BezierCurve>();
        var geometry = new GalvorSplineGeometry();
        foreach (var spline in splines)
        {
            spline.CopyToWorld(geometry);
            geometry.GetCurves(scratch);
            if (spline.reverse)
            {
                for (var i = 0; i < scratch.Count; i++)
                {
                    scratch[i] = scratch[i].Reverse();
                }
            }

            curves.AddRange(scratch);
        }
    }

    /// <summary>Clears the list and appends every piece cut into straight edges at its own detail.</summary>
    public void GetEdges(List<GalvorEdge> edges)
    {
        edges.Clear();
        foreach (var c in curves)
        {
            c.GetEdges(edges, c.originDetail);
        }
    }

    /// <summary>The nearest point of the whole set; ties keep the earlier piece.</summary>
    public bool Projection(Vector3 position, out BezierCurvesProjection projection)
    {
        projection = default;
        var best = float.MaxValue;
        var found = false;
        for (var i = 0; i < curves.Count; i++)
        {
            var piece = curves[i];
            var u = piece.Projection(position, projectionThreshold);
            var p = piece.Position(u);
            var d = Vector3.Distance(p, position);
            if (d < best)
            {
                projection = new BezierCurvesProjection(i, piece, p, u, d);
                best = d;
                found = true;
            }
        }

        return found;
    }

    /// <summary>Refills <see cref="filtered"/> with every piece that passes within <paramref name="distance"/> of the position.</summary>
    public void Filter(Vector3 position, float distance)
    {
        filtered.Clear();
        for (var i = 0; i < curves.Count; i++)
        {
            var piece = curves[i];
            var box = piece.bounds;
            // The box must grow by the whole distance on every side: grown by half, it would drop pieces that do
            // pass within the distance.
            var grown = new Bounds(box.Center, box.Extents + new Vector3(distance));
            if (!grown.Contains(position))
            {
                continue;
            }

            var u = piece.Projection(position, projectionThreshold);
            var p = piece.Position(u);
            var d = Vector3.Distance(p, position);
            if (d < distance)
            {
                filtered.Add(new BezierCurvesProjection(i, piece, p, u, d));
            }
        }
    }

    public Bounds GetBounds()
    {
        if (curves.Count == 0)
        {
            return default;
        }

        var box = curves[0].bounds;
        for (var i = 1; i < curves.Count; i++)
        {
            box = box.Encapsulate(curves[i].bounds.Min).Encapsulate(curves[i].bounds.Max);
        }

        return box;
    }

    /// <summary>Takes the set from world space into the local space of the given object.</summary>
    public void InversTransorm(Transform inverseTransform)
    {
        for (var i = 0; i < curves.Count; i++)
        {
            curves[i] = curves[i].InverseTransform(inverseTransform);
        }
    }
}
