using Tumbli.Engine.Core;
using Tumbli.Engine.Particles;

namespace Galvor.Core;

/// <summary>Plays the first particle system on its object or below while enabled and stops it (the default stop) while disabled; without one it does nothing.</summary>
public sealed class ParticlesTrigger : Behaviour
{
    private ParticleSystem? _particleSystem;
    private bool _isValid;

    public void SetParticlesEnabled(bool value)
    {
        if (!_isValid || _particleSystem!.IsDestroyed)
        {
            return;
        }

        if (value)
        {
            _particleSystem.Play();
        }
        else
        {
            _particleSystem.Stop();
        }
    }

    protected override void OnCreated()
    {
        _particleSystem = GetComponentInChildren<ParticleSystem>(includeInactive: true);
        _isValid = _particleSystem is not null;
    }

    protected override void OnEnabled() => SetParticlesEnabled(true);

    protected override void OnDisabled() => SetParticlesEnabled(false);
}
