/*
 * Builds the playing particle system that the particle tests start from, on a new object in the
 * given host, with settings that make its behaviour predictable.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Particles;

namespace Tumbli.Engine.Tests.Particles;

internal static class ParticleFixture
{
    /// <summary>A playing system that emits motionless particles: easy to count.</summary>
    public static ParticleSystem System(EngineHost host, float rate, float lifetime = 10f, Transform? parent = null)
    {
        var system = host.CreateObject("Particles", parent).AddComponent<ParticleSystem>();
        system.RateOverTime = rate;
        system.StartLifetime = lifetime;
        system.StartSpeed = 0f;
        // A fixed seed makes the random draws repeat from run to run.
        system.Random = new Random(7);
        return system;
    }
}
