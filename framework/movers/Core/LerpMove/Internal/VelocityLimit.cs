using System.Numerics;

namespace Galvor.Game.Movers.Core.LerpMove.Internal;

internal static class VelocityLimit
{
    /// <summary>The vector shortened to the limit when longer (a vector of length 1e-5 or less normalises to zero).</summary>
    public static Vector3 Limit(Vector3 v, float limit)
    {
        var length = v.Length();
        if (length <= limit)
        {
            return v;
        }

        return length > 0.00001f ? v / length * limit : Vector3.Zero;
    }
}
