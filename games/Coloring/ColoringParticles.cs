/*
 * Builds two one-shot particle effects for taps, a lively one and a subdued one. Both public
 * methods get a configured system from Burst, which sets what they share, then add their own
 * lifetime, speed, size and colour range. Nothing plays on activation, so the caller has to
 * position and play the returned system.
 */
using EduTumbli.EduGames.Shared.Letters;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;

namespace EduGames.Coloring;

/// <summary>The taps' effects: a burst of sparkles where a right tap fills, a small grey puff where a wrong one lands.</summary>
public static class ColoringParticles
{
    public static readonly Color SparkLight = new(1f, 0.97f, 0.7f, 1f);
    public static readonly Color SparkGold = new(1f, 0.78f, 0.25f, 1f);
    public static readonly Color PuffLight = new(0.8f, 0.8f, 0.85f, 0.9f);
    public static readonly Color PuffDark = new(0.55f, 0.55f, 0.62f, 0.9f);

    /// <summary>
    /// Ignoring gravity, the fastest and longest-lived particle travels 4.5 * 0.6 = 2.7 units.
    /// </summary>
    public static ParticleSystem Sparkles(EngineHost host, int sortingOrder)
    {
        var system = Burst(host, "ClickFx", sortingOrder, 14, gravity: 0.4f);
        (system.StartLifetime, system.StartSpeed, system.StartSize) = (new MinMaxFloat(0.35f, 0.6f), new MinMaxFloat(2f, 4.5f), new MinMaxFloat(0.1f, 0.22f));
        system.StartColor = new MinMaxColor(SparkLight, SparkGold);
        return system;
    }

    /// <summary>
    /// Slower and shorter than the sparkles, with no gravity: a particle drifts at most 1.4 * 0.4 =
    /// 0.56 units, so the puff stays near the tap.
    /// </summary>
    public static ParticleSystem Puff(EngineHost host, int sortingOrder)
    {
        var system = Burst(host, "IncorrectClickFx", sortingOrder, 6, gravity: 0f);
        (system.StartLifetime, system.StartSpeed, system.StartSize) = (new MinMaxFloat(0.25f, 0.4f), new MinMaxFloat(0.6f, 1.4f), new MinMaxFloat(0.12f, 0.2f));
        system.StartColor = new MinMaxColor(PuffLight, PuffDark);
        return system;
    }

    private static ParticleSystem Burst(EngineHost host, string name, int sortingOrder, int count, float gravity)
    {
        ArgumentNullException.ThrowIfNull(host);
        var obj = host.CreateObject(name);
        var system = obj.AddComponent<ParticleSystem>();
        (system.Looping, system.RateOverTime, system.SimulationSpace, system.PlayOnActivation) = (false, 0f, ParticleSimulationSpace.World, false);
        (system.GravityModifier, system.Shape, system.ShapeRadius, system.Duration) = (gravity, ParticleShape.Circle, 0.1f, 0.6f);
        // With the emission rate at 0, this burst at time 0 is the only source of particles, so
        // count is the number emitted per play.
        system.Bursts.Add(new ParticleBurst(0f, count));
        // Particles shrink to a fifth of their starting size over their life; one of 0.2 ends at
        // 0.04.
        system.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        var renderer = obj.AddComponent<ParticleRenderer>();
        (renderer.Sprite, renderer.SortingOrder) = (StrokeSprites.Of(host).Dot(1f), sortingOrder);
        return system;
    }
}
