/*
 * Builds vectors for the spline tests, with z zero unless given, and asserts on them within a
 * tolerance.
 */
using System.Numerics;

namespace Galvor.Framework.Tests.Splines;

/// <summary>Vector assertions with a tolerance, for geometry computed in single precision.</summary>
internal static class Vec
{
    public static Vector3 V(float x, float y, float z = 0f) => new(x, y, z);

    /// <summary>
    /// Measures straight-line distance, not each component. A NaN fails too, since a comparison
    /// with it is false.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    public static void Near(float expected, float actual, float tolerance = 1e-4f)
    {
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    public static void Finite(Vector3 v) => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z), $"not finite: {v}");
}
