namespace Galvor.Splines.Core;

/// <summary>The two vertices around a length and the fraction of the edge between them (not clamped).</summary>
public readonly struct LengthLookupResult
{
    public LengthLookupResult(int min, int max, float u)
    {
        Min = min;
        Max = max;
        U = u;
    }

    public int Min { get; }

    public int Max { get; }

    public float U { get; }
}
