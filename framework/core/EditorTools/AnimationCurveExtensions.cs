using System.Numerics;
using Tumbli.Engine.Animation;

namespace Galvor.EditorTools;

/// <summary>Numerical slope and area of animation curves.</summary>
public static class AnimationCurveExtensions
{
    /// <summary>The half-width of the difference quotient.</summary>
    public const float delta = 1e-6f;

    /// <summary>The central difference at <paramref name="x"/>, one-sided where the domain ends.</summary>
    public static float Differentiate(this AnimationCurve curve, float x, float xMin, float xMax)
    {
        ArgumentNullException.ThrowIfNull(curve);
        var lo = Math.Max(x - delta, xMin);
        var hi = Math.Min(x + delta, xMax);
        return (curve.Evaluate(hi) - curve.Evaluate(lo)) / (hi - lo);
    }

    /// <summary>The slope inside the curve's keys; a curve without keys has no domain and is refused.</summary>
    public static float Differentiate(this AnimationCurve curve, float x)
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (curve.Length == 0)
        {
            throw new InvalidOperationException("A curve without keys has no slope.");
        }

        return curve.Differentiate(x, curve[0].Time, curve[curve.Length - 1].Time);
    }

    /// <summary>The slopes at i / resolution for i from 0 to resolution − 1, computed as they are read.</summary>
    public static IEnumerable<float> GetPointSlopes(this AnimationCurve curve, int resolution)
    {
        ArgumentNullException.ThrowIfNull(curve);
        for (var i = 0; i < resolution; i++)
        {
            yield return curve.Differentiate(i / (float)resolution);
        }
    }

    /// <summary>
    /// A curve of the slopes, one key per sample, simplified with the Ramer–Douglas–Peucker method
    /// at <paramref name="smoothing"/> when it is above 0, with smoothed tangents.
    /// </summary>
    public static AnimationCurve Derivative(this AnimationCurve curve, int resolution, float smoothing)
    {
        ArgumentNullException.ThrowIfNull(curve);
        var points = new List<Vector2>();
        var i = 0;
        foreach (var slope in curve.GetPointSlopes(resolution))
        {
            points.Add(new Vector2(i / (float)resolution, slope));
            i++;
        }

        if (smoothing > 0f)
        {
            points = PolylineSimplifier.Simplify(points, smoothing);
        }

        var derivative = new AnimationCurve();
        foreach (var point in points)
        {
            derivative.AddKey(point.X, point.Y);
        }

        for (var k = 0; k < derivative.Length; k++)
        {
            derivative.SmoothTangents(k, 0f);
        }

        return derivative;
    }

    /// <summary>The trapezoid rule with <paramref name="sliceCount"/> slices (at least 1).</summary>
    public static float Integrate(this AnimationCurve curve, float xStart, float xEnd, int sliceCount)
    {
        ArgumentNullException.ThrowIfNull(curve);
        ArgumentOutOfRangeException.ThrowIfLessThan(sliceCount, 1);
        var h = (xEnd - xStart) / sliceCount;
        var sum = (curve.Evaluate(xStart) + curve.Evaluate(xEnd)) / 2f;
        for (var i = 1; i < sliceCount; i++)
        {
            sum += curve.Evaluate(xStart + (i * h));
        }

        return h * sum;
    }
}
