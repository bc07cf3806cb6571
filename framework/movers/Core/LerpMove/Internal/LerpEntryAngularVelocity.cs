using System.Numerics;

namespace Galvor.Game.Movers.Core.LerpMove.Internal;

/// <summary>Drives a client's angular velocity towards its target rotation.</summary>
public sealed class LerpEntryAngularVelocity : LerpEntryVelocityCore<Quaternion>
{
    private readonly ILerpVelocityFunction<Quaternion, Vector3> _lerpVelocityFunction = LerpFunctionQuaternion.instance;

    public LerpEntryAngularVelocity(ILerpClientAgularVelocity client, ILerpClient<Quaternion> target, VelocityJointConfig config)
        : base(client, target, config, LerpFunctionQuaternion.instance)
    {
    }

    /// <summary>The velocity uses this step's dt, the physics step it runs in, not the frame's delta.</summary>
    protected override Vector3 ScaledVelocity(Quaternion next, Quaternion current, float dt) =>
        _lerpVelocityFunction.GetVelocity(next, current, dt) * config.velocityScale;
}
