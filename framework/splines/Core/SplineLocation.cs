namespace Galvor.Splines.Core;

/// <summary>A piece of a spline and a local parameter on it.</summary>
public struct SplineLocation
{
    public int index;
    public float u;

    public SplineLocation(int index, float u)
    {
        this.index = index;
        this.u = u;
    }
}
