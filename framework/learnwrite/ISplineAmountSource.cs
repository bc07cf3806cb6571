namespace Galvor.Game.LearnWrite;

/// <summary>The current traced amount of one stroke, in 0..1; tutorial hands read it to follow the child.</summary>
public interface ISplineAmountSource
{
    float SplineAmount { get; }
}
