using Galvor.Game.LearnWrite;
using Galvor.Splines;

namespace Tumbli.Tutorials.Events;

/// <summary>Asks the scene's tutorial for a hand that traces <see cref="Spline"/> from where the child has got to.</summary>
public readonly struct SplineTutorialEvent
{
    public SplineTutorialEvent(GalvorSpline spline)
        : this(spline, null)
    {
    }

    public SplineTutorialEvent(GalvorSpline spline, ISplineAmountSource? startAmount)
    {
        Spline = spline;
        StartAmount = startAmount;
    }

    public GalvorSpline Spline { get; }

    public ISplineAmountSource? StartAmount { get; }
}
