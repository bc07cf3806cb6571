/*
 * Holds one registry of particle systems per host, created on first request and kept in the host's
 * services. A ParticleSystem adds itself when enabled and removes itself when disabled or
 * destroyed, and the frame hook steps whatever is registered. Add and Remove swap in a new array
 * and never alter the current one.
 */
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Particles;

/// <summary>
/// Steps the host's enabled particle systems by scaled frame time in the animation phase, in the
/// order they were enabled.
/// </summary>
internal sealed class ParticleSimulation
{
    private readonly EngineHost _host;

    // Copy on write: systems are enabled and disabled rarely, and a step may do either.
    private ParticleSystem[] _systems = [];

    private ParticleSimulation(EngineHost host)
    {
        _host = host;
        host.AddFrameHook(FramePhase.Animation, FrameHookOrder.Particles, Step);
    }

    public int Count => _systems.Length;

    public static ParticleSimulation Of(EngineHost host)
    {
        if (!host.Services.TryGet<ParticleSimulation>(out var simulation))
        {
            simulation = new ParticleSimulation(host);
            host.Services.Set(simulation);
        }

        return simulation;
    }

    public void Add(ParticleSystem system)
    {
        if (Array.IndexOf(_systems, system) >= 0)
        {
            return;
        }

        var grown = new ParticleSystem[_systems.Length + 1];
        _systems.CopyTo(grown, 0);
        grown[^1] = system;
        _systems = grown;
    }

    public void Remove(ParticleSystem system)
    {
        // An absent system is ignored, since a system calls this both when disabled and when
        // destroyed.
        var at = Array.IndexOf(_systems, system);
        if (at < 0)
        {
            return;
        }

        var shrunk = new ParticleSystem[_systems.Length - 1];
        Array.Copy(_systems, 0, shrunk, 0, at);
        // Closes the gap in order: removing index 1 of 4 moves two entries down.
        Array.Copy(_systems, at + 1, shrunk, at, _systems.Length - at - 1);
        _systems = shrunk;
    }

    private void Step()
    {
        // A system added mid-loop waits for the next step; one removed mid-loop is still here,
        // hence the enabled check below.
        var systems = _systems;
        var dt = _host.Time.DeltaTime;
        for (var i = 0; i < systems.Length; i++)
        {
            var system = systems[i];
            if (!system.IsActiveAndEnabled)
            {
                continue;
            }

            // Caught per system, so one failure doesn't keep the later ones from stepping.
            try
            {
                system.Step(dt);
            }
            catch (Exception e)
            {
                _host.ReportCallbackException(e, system, nameof(Step));
            }
        }
    }
}
