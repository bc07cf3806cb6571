using Tumbli.Engine.Core;
using Tumbli.Engine.Particles;

namespace EduTumbli.Shared;

/// <summary>Plays the particle system of its object whenever the object is switched on.</summary>
public sealed class ParticleInvoker : Behaviour
{
    private ParticleSystem? _fx;

    protected override void OnCreated() => _fx = GetComponent<ParticleSystem>();

    protected override void OnEnabled() => (_fx ??= GetComponent<ParticleSystem>())?.Play();
}
