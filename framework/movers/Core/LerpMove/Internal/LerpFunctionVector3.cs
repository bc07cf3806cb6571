/*
 * Serves position entries through the factory and LerpEntryVelocity directly; it holds no state,
 * so one instance can be shared.
 */
using System.Numerics;

namespace Galvor.Game.Movers.Core.LerpMove.Internal;

public sealed class LerpFunctionVector3 : ILerpFunction<Vector3>
{
    public static readonly LerpFunctionVector3 instance = new();

    public Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    public bool IsEqual(Vector3 a, Vector3 b, float eps) => Vector3.Distance(a, b) < eps;
}
