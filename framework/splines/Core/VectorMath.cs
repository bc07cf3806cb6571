using System.Numerics;

namespace Galvor.Splines.Core;

/// <summary>The small vector rules the spline code shares: normalising with a floor, so a tiny vector becomes zero instead of noise.</summary>
internal static class VectorMath
{
    public const float NormalizeEpsilon = 0.00001f;

    public static Vector3 SafeNormalize(Vector3 v)
    {
        var length = v.Length();
        return length > NormalizeEpsilon ? v / length : Vector3.Zero;
    }

    public static Vector2 SafeNormalize(Vector2 v)
    {
        var length = v.Length();
        return length > NormalizeEpsilon ? v / length : Vector2.Zero;
    }

    public static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;
}
