namespace Galvor.Splines.Core;

/// <summary>A float pair with two helpers for crossings.</summary>
public struct GalvorRange
{
    public float p1;
    public float p2;

    /// <summary>True unless p lies above pMax or below pMin: the ends count as inside, and so does a value that is not a number.</summary>
    public static bool Include(float pMin, float pMax, float p) => !(p > pMax || p < pMin);

    public static float Cross(float p1, float p2, float p) => (p - p1) / (p2 - p1);
}
