namespace Tumbli.Engine.Physics;

public enum ForceMode2D
{
    /// <summary>Applied over the next fixed step, scaled by its length (a push).</summary>
    Force,

    /// <summary>A change of momentum at once: velocity changes by the impulse over the mass (a kick).</summary>
    Impulse,
}
