using Tumbli.Engine.Core;

namespace Galvor.Game.LearnWrite;

/// <summary>
/// A stroke mesh that shows its spline between a start and a finish amount. An amount is a spline parameter
/// (each segment between control points an equal share), not a fraction of the arc length.
/// </summary>
public abstract class SplineMeshAmountBase : Behaviour
{
    public abstract float StartAmount { get; set; }

    public abstract float FinishAmount { get; set; }
}
