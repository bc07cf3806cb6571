using Tumbli.Engine.Core;
using Tumbli.Engine.Particles;

namespace Galvor.Controls.Particles;

/// <summary>Hides the particles by their renderer only: the system keeps simulating, so showing them again continues where it was.</summary>
public sealed class ParticlesUpdate : IUpdateVisible, IUpdateTarget
{
    private readonly ParticleSystem _system;
    private ParticleRenderer? _renderer;

    public ParticlesUpdate(ParticleSystem system)
    {
        _system = system;
        _renderer = system.GetComponent<ParticleRenderer>();
    }

    public Component Target => _system;

    public void UpdateVisible(bool visible)
    {
        // The system adds its renderer when it is set up, which may come after the registration.
        _renderer ??= _system.GetComponent<ParticleRenderer>();
        if (_renderer is not null)
        {
            _renderer.Enabled = visible;
        }
    }
}
