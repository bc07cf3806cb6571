using EduTumbli.EduGames.Shared.Letters;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;

namespace EduTumbli.EduGames.Shared.Effects;

/// <summary>
/// A burst of bright round sparks thrown out of a circle, falling a little and shrinking away: the
/// games' small celebration where something has been put right. Off until played (or, with
/// <see cref="ParticleSystem.PlayOnActivation"/> set by the caller, until its object is switched on).
/// </summary>
public static class Sparkles
{
    public static readonly Color[] Colours =
    [
        new(1f, 0.42f, 0.42f), new(1f, 0.86f, 0.3f), new(0.48f, 0.84f, 0.36f), new(0.35f, 0.7f, 1f), new(0.68f, 0.52f, 1f),
    ];

    public static ParticleSystem Burst(EngineHost host, Transform parent, float radius, int sortingOrder, int count, float size = 0.22f)
    {
        ArgumentNullException.ThrowIfNull(host);
        var obj = host.CreateObject("Sparkles", parent);
        var system = obj.AddComponent<ParticleSystem>();
        (system.Looping, system.RateOverTime, system.SimulationSpace, system.PlayOnActivation, system.Duration) = (false, 0f, ParticleSimulationSpace.World, false, 1f);
        (system.GravityModifier, system.Shape, system.ShapeRadius) = (0.6f, ParticleShape.Circle, radius);
        (system.StartLifetime, system.StartSpeed, system.StartSize) = (new MinMaxFloat(0.5f, 0.9f), new MinMaxFloat(2f, 4.5f), new MinMaxFloat(size * 0.6f, size * 1.4f));
        system.StartColor = new MinMaxColor(Colours[0], Colours[3]);
        system.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        system.Bursts.Add(new ParticleBurst(0f, count));
        var renderer = obj.AddComponent<ParticleRenderer>();
        (renderer.Sprite, renderer.SortingOrder) = (StrokeSprites.Of(host).Dot(1f), sortingOrder);
        return system;
    }
}
