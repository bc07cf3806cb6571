/*
 * Supplies only the velocity formula; the base class eases, limits and stops the client.
 */
using System.Numerics;

namespace Galvor.Game.Movers.Core.LerpMove.Internal;

/// <summary>Drives a client's velocity towards its target position.</summary>
public sealed class LerpEntryVelocity : LerpEntryVelocityCore<Vector3>
{
    public LerpEntryVelocity(ILerpClientVelocity client, ILerpClient<Vector3> target, VelocityJointConfig config)
        : base(client, target, config, LerpFunctionVector3.instance)
    {
    }

    /// <summary>
    /// At velocityScale 1, a move of 0.5 in dt 0.02 gives 25 per second; Update has already ruled
    /// out dt zero.
    /// </summary>
    protected override Vector3 ScaledVelocity(Vector3 next, Vector3 current, float dt) => (next - current) * config.velocityScale / dt;
}
