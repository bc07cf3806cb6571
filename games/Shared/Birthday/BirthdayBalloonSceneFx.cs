using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Shared.Birthday;

/// <summary>The celebration: the firework sound and the scene's bursts of particles, started together.</summary>
public sealed class BirthdayBalloonSceneFx : Behaviour
{
    private BirthdaySoundsService? _soundsService;

    public ParticleSystem[] ParticleSystems { get; set; } = [];

    [Inject]
    public void Construct(BirthdaySoundsService soundsService) => _soundsService = soundsService;

    /// <summary>The firework sound, then every particle system in order; may be called again while the last bursts still fly.</summary>
    public void Play()
    {
        _soundsService?.PlayFirework();
        foreach (var system in ParticleSystems)
        {
            system.Play();
        }
    }

    /// <summary>Stops every particle system in order; no sound.</summary>
    public void Stop()
    {
        foreach (var system in ParticleSystems)
        {
            system.Stop();
        }
    }

    /// <summary>
    /// Firework bursts in the party colours: each system off until played, then thrown once from its
    /// point and falling away.
    /// </summary>
    public static ParticleSystem Burst(SceneObject root, Color from, Color to, int sortingOrder, Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(root);
        var system = root.AddComponent<ParticleSystem>();
        (system.Looping, system.RateOverTime, system.SimulationSpace, system.PlayOnActivation) = (false, 0f, ParticleSimulationSpace.World, false);
        (system.GravityModifier, system.Shape, system.ShapeRadius, system.Duration) = (0.4f, ParticleShape.Circle, 0.1f, 1.2f);
        (system.StartLifetime, system.StartSpeed, system.StartSize) = (new MinMaxFloat(0.8f, 1.3f), new MinMaxFloat(3f, 6f), new MinMaxFloat(0.12f, 0.26f));
        system.StartColor = new MinMaxColor(from, to);
        system.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        system.Bursts.Add(new ParticleBurst(0f, 40));
        var renderer = root.AddComponent<ParticleRenderer>();
        (renderer.Sprite, renderer.SortingOrder) = (sprite, sortingOrder);
        return system;
    }
}
