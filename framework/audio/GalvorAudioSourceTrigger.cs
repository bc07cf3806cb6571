using Tumbli.Engine.Core;

namespace Galvor.Audio;

/// <summary>Plays the <see cref="GalvorAudioSource"/> of its object whenever the object is enabled, and stops it on disable when asked.</summary>
public sealed class GalvorAudioSourceTrigger : Behaviour
{
    private bool _stopOnDisable;

    public bool StopOnDisable
    {
        get => _stopOnDisable;
        set => _stopOnDisable = value;
    }

    protected override void OnEnabled() => GetComponent<GalvorAudioSource>()?.Play();

    protected override void OnDisabled()
    {
        if (_stopOnDisable)
        {
            GetComponent<GalvorAudioSource>()?.Stop();
        }
    }
}
