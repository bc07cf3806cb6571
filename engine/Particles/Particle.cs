using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Particles;

/// <summary>
/// One live particle as <see cref="ParticleSystem.GetParticles"/> reads it and
/// <see cref="ParticleSystem.SetParticles"/> writes it back. Position and velocity are in the
/// system's simulation space (its local space, or the world). A particle whose remaining life is
/// 0 or less dies at the next step.
/// </summary>
public struct Particle
{
    public Vector3 Position { get; set; }

    /// <summary>Units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Seconds the particle had to live when it was born.</summary>
    public float StartLifetime { get; set; }

    public float RemainingLifetime { get; set; }

    public float StartSize { get; set; }

    public Color StartColor { get; set; }

    public readonly float Age => StartLifetime - RemainingLifetime;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float NormalizedAge => StartLifetime > 0f ? Math.Clamp(Age / StartLifetime, 0f, 1f) : 1f;
}
