using System.Numerics;
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Physics;

/// <summary>
/// Put beside a solid collider to make it a one-way platform: a body that meets it from its top
/// side (the object's up direction, within <see cref="SurfaceArc"/>) while not moving upward lands
/// on it; any other contact is disabled for as long as it lasts, so a body jumping up from below
/// passes through and can land on top once it has left the platform's collider.
/// </summary>
public sealed class OneWayPlatform2D : Behaviour, ICollisionEnter2D
{
    private const float RisingSpeed = 0.01f;
    private float _surfaceArc = 180f;

    /// <summary>The spread of contact directions, in degrees around the object's up, that count as landing on top (default 180: anything from above the edges).</summary>
    public float SurfaceArc
    {
        get => _surfaceArc;
        set
        {
            if (!float.IsFinite(value) || value <= 0f || value > 360f)
            {
                Host.Log.Error($"The OneWayPlatform2D on '{Name}' refused a surface arc of {value}; it must lie in (0, 360]. It stays {_surfaceArc}.");
                return;
            }

            _surfaceArc = value;
        }
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        var up3 = Transform.Up;
        var up = new Vector2(up3.X, up3.Y);
        if (up.LengthSquared() < 1e-12f)
        {
            return;
        }

        up = Vector2.Normalize(up);

        // The contact normal points toward this side, so the lander sits along its negation.
        var towardLander = -collision.GetContact(0).Normal;
        var fromAbove = Vector2.Dot(towardLander, up) >= MathF.Cos(_surfaceArc * 0.5f * (MathF.PI / 180f)) - 1e-5f;
        var rising = Vector2.Dot(collision.RelativeVelocity, up) > RisingSpeed;
        if (!fromAbove || rising)
        {
            collision.Enabled = false;
        }
    }
}
