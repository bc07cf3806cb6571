using System.Numerics;

namespace Galvor.Game.Movers.Core.LerpMove.Internal;

public sealed class LerpFunctionQuaternion : ILerpFunction<Quaternion>, ILerpVelocityFunction<Quaternion, Vector3>
{
    private const float Rad2Deg = 57.29578f;

    public static readonly LerpFunctionQuaternion instance = new();

    /// <summary>Component-wise along the shorter arc, normalised.</summary>
    public Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Normalize(Quaternion.Lerp(a, b, Math.Clamp(t, 0f, 1f)));

    /// <summary>q and −q are the same rotation, so the test ignores the sign of the dot product.</summary>
    public bool IsEqual(Quaternion a, Quaternion b, float eps) => MathF.Abs(Quaternion.Dot(a, b)) > 1f - eps;

    /// <summary>The angular velocity (degrees per second about the axis) that turns b into a within dt.</summary>
    public Vector3 GetVelocity(Quaternion a, Quaternion b, float dt)
    {
        if (!(dt > 0f))
        {
            return Vector3.Zero;
        }

        var q = Quaternion.Normalize(a * Quaternion.Inverse(b));
        if (q.W < 0f)
        {
            // The shorter of the two turns that q and −q describe.
            q = Quaternion.Negate(q);
        }

        var sinHalf = MathF.Sqrt(q.X * q.X + q.Y * q.Y + q.Z * q.Z);
        if (sinHalf < 1e-7f)
        {
            return Vector3.Zero;
        }

        var angle = 2f * MathF.Atan2(sinHalf, q.W);
        var axis = new Vector3(q.X, q.Y, q.Z) / sinHalf;
        return axis * (angle * Rad2Deg) / dt;
    }
}
