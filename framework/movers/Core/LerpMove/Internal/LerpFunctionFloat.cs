/*
 * Eases floats for LerpEntry: 0 towards 10 at t 0.25 gives 2.5, and a gap of exactly eps is not
 * yet equal.
 */
namespace Galvor.Game.Movers.Core.LerpMove.Internal;

public sealed class LerpFunctionFloat : ILerpFunction<float>
{
    public static readonly LerpFunctionFloat instance = new();

    public float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    public bool IsEqual(float a, float b, float eps) => MathF.Abs(a - b) < eps;
}
