namespace Galvor.Game.Movers.Core.LerpMove;

/// <summary>What a user of the mover service keeps: a handle on its entry.</summary>
public abstract class LerpJointBase<T>
{
    public abstract bool enabled { get; set; }

    public abstract event Action? onEqual;

    public abstract event Action? onFinish;

    public abstract ILerpClient<T> target { get; }

    /// <summary>Finishes the joint once its client has reached the target.</summary>
    public abstract void Remove();

    /// <summary>Finishes the joint at the next pass, wherever its client stands.</summary>
    public abstract void Terminate(TerminateFlags flags);

    public void SetTargetPosition(T value) => target.lerpPosition = value;
}
