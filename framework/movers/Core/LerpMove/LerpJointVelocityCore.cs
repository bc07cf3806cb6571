using Galvor.Game.Movers.Core.LerpMove.Internal;

namespace Galvor.Game.Movers.Core.LerpMove;

/// <summary>The handle of a velocity entry, moving or turning: removing and terminating also tell the client.</summary>
public abstract class LerpJointVelocityCore<T> : LerpJointCore<T>
{
    private readonly LerpEntryVelocityCore<T> _entry;

    protected LerpJointVelocityCore(LerpEntryVelocityCore<T> entry)
        : base(entry, entry.target)
    {
        _entry = entry;
    }

    public VelocityJointConfig config => _entry.config;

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
