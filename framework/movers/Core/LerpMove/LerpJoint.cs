using Galvor.Game.Movers.Core.LerpMove.Internal;

namespace Galvor.Game.Movers.Core.LerpMove;

public sealed class LerpJoint<T> : LerpJointBase<T>
{
    private readonly LerpEntry<T> _entry;

    public LerpJoint(LerpEntry<T> entry)
    {
        _entry = entry;
    }

    /// <summary>The joint's own configuration; the user may change k and eps on it.</summary>
    public LerpConfig config => _entry.config;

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

    public override ILerpClient<T> target => _entry.target;

    public ILerpClient<T> client => _entry.client;

    public bool isFinish => _entry.isFinish;

    public bool isRemoved => _entry.isRemoved;

    public override void Remove() => _entry.isRemoved = true;

    /// <summary>The flags have no effect on a position joint.</summary>
    public override void Terminate(TerminateFlags flags) => _entry.isTerminated = true;

    public void Apply() => _entry.Apply();
}
