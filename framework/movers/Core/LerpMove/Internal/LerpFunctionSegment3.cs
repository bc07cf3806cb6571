/*
 * Hands segments to Segment3's static methods, so both end points must come within eps before an
 * entry counts as equal.
 */
namespace Galvor.Game.Movers.Core.LerpMove.Internal;

public sealed class LerpFunctionSegment3 : ILerpFunction<Segment3>
{
    public static readonly LerpFunctionSegment3 instance = new();

    public Segment3 Lerp(Segment3 a, Segment3 b, float t) => Segment3.Lerp(a, b, t);

    public bool IsEqual(Segment3 a, Segment3 b, float eps) => Segment3.IsEqual(a, b, eps);
}
