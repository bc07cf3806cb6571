using System.Numerics;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// A plane of the points p with <c>Normal·p + Distance = 0</c>; the normal is kept normalised.
/// </summary>
public readonly struct Plane
{
    // The same "parallel" limit the layout code uses: eight times the smallest positive denormal float.
    private const float ParallelEpsilon = float.Epsilon * 8f;

    public Plane(Vector3 normal, float distance)
    {
        var length = normal.Length();
        Normal = length > 0f ? normal / length : Vector3.Zero;
        Distance = length > 0f ? distance / length : distance;
    }

    /// <summary>The plane through <paramref name="point"/> facing <paramref name="normal"/>.</summary>
    public Plane(Vector3 normal, Vector3 point)
    {
        var length = normal.Length();
        Normal = length > 0f ? normal / length : Vector3.Zero;
        Distance = -Vector3.Dot(Normal, point);
    }

    public Vector3 Normal { get; }

    public float Distance { get; }

    /// <summary>Signed distance from the plane; positive on the side the normal points to.</summary>
    public float GetDistanceToPoint(Vector3 point) => Vector3.Dot(Normal, point) + Distance;

    public bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    public Vector3 ClosestPointOnPlane(Vector3 point) => point - Normal * GetDistanceToPoint(point);

    /// <summary>
    /// Where the ray meets the plane. False when the ray runs along the plane or the hit lies behind
    /// the origin; <paramref name="enter"/> is then 0 for a parallel ray and the (negative) distance
    /// otherwise.
    /// </summary>
    public bool Raycast(Ray ray, out float enter)
    {
        var denominator = Vector3.Dot(ray.Direction, Normal);
        var numerator = -Vector3.Dot(ray.Origin, Normal) - Distance;
        if (MathF.Abs(denominator) < ParallelEpsilon)
        {
            enter = 0f;
            return false;
        }

        enter = numerator / denominator;
        return enter > 0f;
    }

    public override string ToString() => $"Plane({Normal}, {Distance})";
}
