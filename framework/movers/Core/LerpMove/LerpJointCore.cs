using Galvor.Game.Movers.Core.LerpMove.Internal;

namespace Galvor.Game.Movers.Core.LerpMove;

/// <summary>What every joint hands on to its entry: the switch, the two events, the target and the entry's state.</summary>
public abstract class LerpJointCore<T> : LerpJointBase<T>
{
    private readonly LerpEntry _entry;
    private readonly ILerpClient<T> _target;

    protected LerpJointCore(LerpEntry entry, ILerpClient<T> target)
    {
        _entry = entry;
        _target = target;
    }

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

    public override ILerpClient<T> target => _target;

    public bool isFinish => _entry.isFinish;

    public bool isRemoved => _entry.isRemoved;
}
