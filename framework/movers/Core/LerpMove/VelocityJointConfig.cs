namespace Galvor.Game.Movers.Core.LerpMove;

public sealed class VelocityJointConfig
{
    public float velocityScale = 2f;
    public float velocityLimit = 20f;

    /// <summary>The speed a terminated joint leaves its client with, unless inertia is reset.</summary>
    public float terminateVelocityLimit = 5f;

    public float removeVelocityLimit = 5f;
    public float k = 10f;
    public float eps = 0.001f;

    public VelocityJointConfig Clone() => new()
    {
        velocityScale = velocityScale,
        velocityLimit = velocityLimit,
        terminateVelocityLimit = terminateVelocityLimit,
        removeVelocityLimit = removeVelocityLimit,
        k = k,
        eps = eps,
    };
}
