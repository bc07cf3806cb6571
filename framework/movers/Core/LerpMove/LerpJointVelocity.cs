using System.Numerics;
using Galvor.Game.Movers.Core.LerpMove.Internal;

namespace Galvor.Game.Movers.Core.LerpMove;

public sealed class LerpJointVelocity : LerpJointBase<Vector3>
{
    private readonly LerpEntryVelocity _entry;

    public LerpJointVelocity(LerpEntryVelocity entry)
    {
        _entry = entry;
    }

    public VelocityJointConfig config => _entry.config;

    public override bool enabled
    {
        get => _entry.enabled;
        set => _entry.enabled = value;
    }

    public override event Action? onEqual
    {
        add => _entry.onEqual += value;
        remove => _entry.onEqual -= value;
    }

    public override event Action? onFinish
    {
        add => _entry.onFinish += value;
        remove => _entry.onFinish -= value;
    }

    public override ILerpClient<Vector3> target => _entry.target;

    public bool isFinish => _entry.isFinish;

    public bool isRemoved => _entry.isRemoved;

    /// <summary>The entry keeps driving the velocity until the client is within eps of the target.</summary>
    public override void Remove()
    {
        _entry.isRemoved = true;
        _entry.client.OnRemoveJoint();
    }

    public override void Terminate(TerminateFlags flags)
    {
        _entry.isTerminated = true;
        _entry.client.OnTerminateJoint();
        LimitVelocity((flags & TerminateFlags.ResetInertia) != 0 ? 0f : config.terminateVelocityLimit);
    }

    public void LimitVelocity(float velocityLimit) =>
        _entry.client.lerpVelocity = VelocityLimit.Limit(_entry.client.lerpVelocity, velocityLimit);
}
