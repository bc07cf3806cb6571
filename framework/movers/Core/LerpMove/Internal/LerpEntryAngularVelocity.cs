using System.Numerics;

namespace Galvor.Game.Movers.Core.LerpMove.Internal;

/// <summary>Drives a client's angular velocity towards its target rotation.</summary>
public sealed class LerpEntryAngularVelocity : LerpEntry
{
    public readonly ILerpClientAgularVelocity client;
    public readonly ILerpClient<Quaternion> target;
    public readonly VelocityJointConfig config;
    private readonly ILerpFunction<Quaternion> _lerpFunction = LerpFunctionQuaternion.instance;
    private readonly ILerpVelocityFunction<Quaternion, Vector3> _lerpVelocityFunction = LerpFunctionQuaternion.instance;

    public LerpEntryAngularVelocity(ILerpClientAgularVelocity client, ILerpClient<Quaternion> target, VelocityJointConfig config)
        : base(client)
    {
        this.client = client;
        this.target = target;
        this.config = config;
        fixedUpdate = true;
    }

    /// <summary>The velocity uses this step's dt, the physics step it runs in, not the frame's delta.</summary>
    public override void Update(float dt)
    {
        if (!enabled)
        {
            return;
        }

        var current = client.lerpPosition;
        var goal = target.lerpPosition;
        var next = _lerpFunction.Lerp(current, goal, Math.Clamp(config.k * dt, 0f, 1f));
        var v = Vector3.Zero;
        if (dt > float.Epsilon)
        {
            v = VelocityLimit.Limit(_lerpVelocityFunction.GetVelocity(next, current, dt) * config.velocityScale, config.velocityLimit);
        }

        if (!_lerpFunction.IsEqual(current, goal, config.eps))
        {
            isEqual = false;
            client.lerpVelocity = v;
            return;
        }

        if (!isEqual)
        {
            ReportEqual();
        }

        isEqual = true;
        client.lerpVelocity = Vector3.Zero;
    }
}
