/*
 * Fixes the velocity handle to rotation targets; switching, removal, termination and limiting come
 * from the base classes.
 */
using System.Numerics;
using Galvor.Game.Movers.Core.LerpMove.Internal;

namespace Galvor.Game.Movers.Core.LerpMove;

public sealed class LerpJointAngularVelocity : LerpJointVelocityCore<Quaternion>
{
    public LerpJointAngularVelocity(LerpEntryAngularVelocity entry)
        : base(entry)
    {
    }
}
