using Galvor.Game.Movers.Core.LerpMove.Internal;

namespace Galvor.Game.Movers.Core.LerpMove;

public sealed class LerpJoint<T> : LerpJointCore<T>
{
    private readonly LerpEntry<T> _entry;

    public LerpJoint(LerpEntry<T> entry)
        : base(entry, entry.target)
    {
        _entry = entry;
    }

    /// <summary>The joint's own configuration; the user may change k and eps on it.</summary>
    public LerpConfig config => _entry.config;

    public ILerpClient<T> client => _entry.client;

    public override void Remove() => _entry.isRemoved = true;

    /// <summary>The flags have no effect on a position joint.</summary>
    public override void Terminate(TerminateFlags flags) => _entry.isTerminated = true;

    public void Apply() => _entry.Apply();
}
