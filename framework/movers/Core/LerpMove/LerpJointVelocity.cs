/*
 * The handle AddVelocityJoint returns for a client moved towards a position; its behaviour is all
 * inherited.
 */
using System.Numerics;
using Galvor.Game.Movers.Core.LerpMove.Internal;

namespace Galvor.Game.Movers.Core.LerpMove;

public sealed class LerpJointVelocity : LerpJointVelocityCore<Vector3>
{
    public LerpJointVelocity(LerpEntryVelocity entry)
        : base(entry)
    {
    }
}
