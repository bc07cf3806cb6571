/*
 * Asserts that floats or vectors lie within a tolerance of each other, the bound itself included,
 * and puts both values in the failure message.
 */
using System.Numerics;

namespace Galvor.Framework.Tests.Controls;

/// <summary>Float comparisons with a tolerance, naming what was compared.</summary>
public static class Near
{
    public const float Tolerance = 1e-4f;

    /// <summary>
    /// A NaN on either side fails, since its comparison is false.
    /// </summary>
    public static void Equal(float expected, float actual, float tolerance = Tolerance, string? what = null) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"{what ?? "value"}: expected {expected}, got {actual}");

    /// <summary>
    /// Measures the distance between the points, not each component: 0.0001 off in both x and y is
    /// about 0.00014 and fails by default.
    /// </summary>
    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = Tolerance, string? what = null) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"{what ?? "vector"}: expected {expected}, got {actual}");

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = Tolerance, string? what = null) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"{what ?? "vector"}: expected {expected}, got {actual}");

    public static void Equal(Vector4 expected, Vector4 actual, float tolerance = Tolerance, string? what = null) =>
        Assert.True(Vector4.Distance(expected, actual) <= tolerance, $"{what ?? "vector"}: expected {expected}, got {actual}");
}
