using System.Numerics;

namespace Galvor.Game.Movers.Core.LerpMove.Internal;

/// <summary>
/// The step of both velocity entries: drives a client's velocity towards its target, stepped per physics step;
/// equality is judged on the position before the step. They differ only in how a step's move becomes a velocity.
/// </summary>
public abstract class LerpEntryVelocityCore<T> : LerpEntry
{
    public readonly ILerpVelocityClient<T> client;
    public readonly ILerpClient<T> target;
    public readonly VelocityJointConfig config;
    private readonly ILerpFunction<T> _lerpFunction;

    protected LerpEntryVelocityCore(ILerpVelocityClient<T> client, ILerpClient<T> target, VelocityJointConfig config, ILerpFunction<T> lerpFunction)
        : base(client)
    {
        this.client = client;
        this.target = target;
        this.config = config;
        _lerpFunction = lerpFunction;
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
            v = VelocityLimit.Limit(ScaledVelocity(next, current, dt), config.velocityLimit);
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

    /// <summary>The velocity that takes the client from current to next within dt (above zero), times the configuration's scale.</summary>
    protected abstract Vector3 ScaledVelocity(T next, T current, float dt);
}
