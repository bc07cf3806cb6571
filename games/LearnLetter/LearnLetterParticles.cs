using EduTumbli.EduGames.Shared.Letters;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;

namespace EduTumbli.EduGames.LearnLetter;

/// <summary>
/// The two effects of the LearnLetter scenes, both round drops thrown out in the world that fall and
/// shrink away: the juice of a burst fruit (thrown by the fruit, in its colour) and the crumbs of a
/// bitten cake spot (one burst when the spot's crumbs are switched on).
/// </summary>
public static class LearnLetterParticles
{
    public static readonly Color CrumbLight = new(0.96f, 0.8f, 0.5f, 1f);
    public static readonly Color CrumbDark = new(0.72f, 0.47f, 0.26f, 1f);

    /// <summary>The scene's juice, emitted into by each fruit that bursts.</summary>
    public static ParticleSystem Juice(EngineHost host, float radius, int sortingOrder)
    {
        ArgumentNullException.ThrowIfNull(host);
        var juice = Drops(host.CreateObject("Juice"), radius, sortingOrder);
        juice.PlayOnActivation = false;
        (juice.StartLifetime, juice.StartSpeed, juice.StartSize) = (new MinMaxFloat(0.45f, 0.7f), new MinMaxFloat(2.5f, 5.5f), new MinMaxFloat(0.14f, 0.3f));
        return juice;
    }

    /// <summary>A spot's crumbs under <paramref name="parent"/>, off until the spot is bitten; switched on, they fall once.</summary>
    public static ParticleSystem Crumbs(EngineHost host, Transform parent, float radius, int sortingOrder, int count)
    {
        ArgumentNullException.ThrowIfNull(host);
        var obj = host.CreateObject("Crumbs", parent);
        obj.SetActive(false);
        var crumbs = Drops(obj, radius, sortingOrder);
        (crumbs.PlayOnActivation, crumbs.Duration) = (true, 1f);
        (crumbs.StartLifetime, crumbs.StartSpeed, crumbs.StartSize) = (new MinMaxFloat(0.6f, 0.9f), new MinMaxFloat(1.2f, 3.2f), new MinMaxFloat(0.12f, 0.26f));
        crumbs.StartColor = new MinMaxColor(CrumbLight, CrumbDark);
        crumbs.Bursts.Add(new ParticleBurst(0f, count));
        return crumbs;
    }

    private static ParticleSystem Drops(SceneObject obj, float radius, int sortingOrder)
    {
        var system = obj.AddComponent<ParticleSystem>();
        (system.Looping, system.RateOverTime, system.SimulationSpace) = (false, 0f, ParticleSimulationSpace.World);
        (system.GravityModifier, system.Shape, system.ShapeRadius) = (1f, ParticleShape.Circle, radius);
        system.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.3f);
        var renderer = obj.AddComponent<ParticleRenderer>();
        (renderer.Sprite, renderer.SortingOrder) = (StrokeSprites.Of(obj.Host).Dot(1f), sortingOrder);
        return system;
    }
}
