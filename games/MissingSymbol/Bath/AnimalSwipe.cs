using Galvor.Patterns.EventBus;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// The animal as the washing stages see it: it tells them when a dragged tool rubs it, keeps a tool
/// let go on it where it is and sends one let go elsewhere home, and owns the washing's effects:
/// the foam the sponge makes, the dirt it takes off, the foam the shower washes away and the water
/// it leaves, which the towel dries, and the sparkles of a clean animal.
/// </summary>
public sealed class AnimalSwipe : Drop
{
    private Particle[][] _foamParticles = [];
    private int[] _startParticleCounts = [];
    private Particle[]? _waterParticles;
    private IEventBus? _eventBus;

    public SceneObject? Fx { get; set; }

    public IReadOnlyList<ParticleSystem> FoamParticleSystems { get; set; } = [];

    public ParticleSystem? WaterParticleSystem { get; set; }

    public ParticleSystem? CleanParticleSystem { get; set; }

    public IReadOnlyList<SpriteRenderer> DirtSpots { get; set; } = [];

    public int WaterTargetEmissionRate { get; set; } = 30;

    /// <summary>The most foam particles (exclusive) a rub makes on each foam system.</summary>
    public int MaxFoamEmission { get; set; } = 2;

    public float FoamLifetimeAfterSwipe { get; set; } = 0.1f;

    public float WaterLifeMultiplier { get; set; } = 0.5f;

    public float CleanEmissionRate { get; set; } = 20f;

    [Inject]
    public void Inject(IEventBus eventBus) => _eventBus = eventBus;

    public void Enable()
    {
        Fx?.SetActive(true);
        var bus = Bus;
        bus.Subscribe<DragEvent>(OnDrag);
        bus.Subscribe<EndDragEvent>(OnDrop);
    }

    /// <summary>Stops listening; the effects stay as they are.</summary>
    public void Disable()
    {
        var bus = Bus;
        bus.UnSubscribe<DragEvent>(OnDrag);
        bus.UnSubscribe<EndDragEvent>(OnDrop);
    }

    public void OnDrag(DragEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (Overlap(e.Drag.Position, e.Drag.Collider))
        {
            Bus.Send(new SwipeEvent());
        }
    }

    public override void OnDrop(EndDragEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (!Overlap(e.Drag.Position, e.Drag.Collider))
        {
            e.Drag.Return();
        }
    }

    /// <summary>Counts the foam there is as the shower starts: the shower washes that much away.</summary>
    public void ParticleStart()
    {
        _foamParticles = [.. FoamParticleSystems.Select(s => new Particle[s.MaxParticles])];
        _startParticleCounts = [.. FoamParticleSystems.Select(s => s.ParticleCount)];
    }

    public void SpongeSwipe(float progress)
    {
        foreach (var foam in FoamParticleSystems)
        {
            foam.Emit(EngineRandomInt(MaxFoamEmission));
        }

        foreach (var spot in DirtSpots)
        {
            var c = spot.Color;
            spot.Color = new Color(c.R, c.G, c.B, 1f - progress);
        }
    }

    /// <summary>Washes away the share <paramref name="progress"/> of the foam there was, oldest places first, and lets the water run.</summary>
    public void ShowerSwipe(float progress)
    {
        for (var i = 0; i < FoamParticleSystems.Count && i < _foamParticles.Length; i++)
        {
            var system = FoamParticleSystems[i];
            var buffer = _foamParticles[i];
            var n = system.GetParticles(buffer);
            var c = _startParticleCounts[i];
            for (var j = 0; j < n; j++)
            {
                if (c * progress > j + c - n && buffer[j].RemainingLifetime > 1f)
                {
                    buffer[j].RemainingLifetime = FoamLifetimeAfterSwipe;
                }
            }

            system.SetParticles(buffer.AsSpan(0, n));
        }

        if (WaterParticleSystem is not null)
        {
            WaterParticleSystem.RateMultiplier = WaterTargetEmissionRate * progress;
        }
    }

    public void TowelSwipe(float progress)
    {
        if (WaterParticleSystem is not { } water)
        {
            return;
        }

        water.RateMultiplier = (1f - progress) * WaterTargetEmissionRate;
        _waterParticles ??= new Particle[water.MaxParticles];
        var n = water.GetParticles(_waterParticles);
        for (var j = 0; j < n; j++)
        {
            _waterParticles[j].RemainingLifetime *= WaterLifeMultiplier;
        }

        water.SetParticles(_waterParticles.AsSpan(0, n));
    }

    public void ShowClean()
    {
        if (CleanParticleSystem is not null)
        {
            CleanParticleSystem.RateMultiplier = CleanEmissionRate;
        }
    }

    public void HideClean()
    {
        if (CleanParticleSystem is not null)
        {
            CleanParticleSystem.RateMultiplier = 0f;
        }
    }

    private static int EngineRandomInt(int exclusiveMax) => Galvor.Core.EngineRandom.Range(0, exclusiveMax);

    private IEventBus Bus => _eventBus ?? throw new InvalidOperationException($"The animal's swipe area '{Name}' was not injected with the scene's bus.");
}
