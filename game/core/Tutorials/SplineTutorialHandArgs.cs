using Galvor.Game.LearnWrite;
using Galvor.Splines;

namespace Tumbli.Tutorials;

/// <summary>A tracing hand's request: the stroke, how far the child has traced it (if known), and the hand's tilt in degrees.</summary>
public sealed class SplineTutorialHandArgs(GalvorSpline spline, ISplineAmountSource? startAmount, float angle)
{
    public GalvorSpline Spline { get; } = spline;

    public ISplineAmountSource? StartAmount { get; } = startAmount;

    public float Angle { get; } = angle;
}
