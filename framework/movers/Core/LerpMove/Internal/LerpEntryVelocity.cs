using System.Numerics;

namespace Galvor.Game.Movers.Core.LerpMove.Internal;

/// <summary>Drives a client's velocity towards its target; equality is judged on the position before the step.</summary>
public sealed class LerpEntryVelocity : LerpEntry
{
    public readonly ILerpClientVelocity client;
    public readonly ILerpClient<Vector3> target;
    public readonly VelocityJointConfig config;
    private readonly ILerpFunction<Vector3> _lerpFunction = LerpFunctionVector3.instance;

    public LerpEntryVelocity(ILerpClientVelocity client, ILerpClient<Vector3> target, VelocityJointConfig config)
        : base(client)
    {
        this.client = client;
        this.target = target;
        this.config = config;
        fixedUpdate = true;
    }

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
            v = VelocityLimit.Limit((next - current) * config.velocityScale / dt, config.velocityLimit);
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
