using Tumbli.Engine.Core;
using Tumbli.Engine.Particles;

namespace EduTumbli.Theatre;

/// <summary>The wind's particles (leaves blown through the trees); when the wind drops, they stop coming and those in the air fly on.</summary>
public sealed class Wind : Behaviour
{
    public List<ParticleSystem> Particles { get; } = [];

    public void DisableWind()
    {
        foreach (var particles in Particles)
        {
            particles.EmissionEnabled = false;
        }
    }
}
