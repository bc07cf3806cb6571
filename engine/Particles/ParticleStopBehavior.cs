namespace Tumbli.Engine.Particles;

/// <summary>What <see cref="ParticleSystem.Stop"/> does to the particles already alive.</summary>
public enum ParticleStopBehavior
{
    /// <summary>Emission stops; live particles play out their lives.</summary>
    StopEmitting,

    /// <summary>Emission stops and live particles vanish.</summary>
    StopEmittingAndClear,
}
