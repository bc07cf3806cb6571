/*
 * Eases 2D points straight towards the goal; clamping t prevents overshoot, and equality needs a
 * distance strictly below eps.
 */
using System.Numerics;

namespace Galvor.Game.Movers.Core.LerpMove.Internal;

public sealed class LerpFunctionVector2 : ILerpFunction<Vector2>
{
    public static readonly LerpFunctionVector2 instance = new();

    public Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    public bool IsEqual(Vector2 a, Vector2 b, float eps) => Vector2.Distance(a, b) < eps;
}
