using System.Numerics;
using Galvor.Splines.Core;

namespace Galvor.Splines;

/// <summary>The result of a nearest-point query: which piece, the point found, its local parameter and its distance.</summary>
public struct BezierCurvesProjection
{
    public int index;
    public BezierCurve curve;
    public Vector3 projection;
    public float u;
    public float distance;

    public BezierCurvesProjection(int index, BezierCurve curve, Vector3 projection, float u, float distance)
    {
        this.index = index;
        this.curve = curve;
        this.projection = projection;
        this.u = u;
        this.distance = distance;
    }

    public readonly Vector3 Tangent() => curve.Tangent(u);

    public readonly Vector3 Normal(Vector3 upVector) => curve.Normal(u, upVector);
}
