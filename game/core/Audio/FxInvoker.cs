using EduTumbli.MetaGame.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

/// <summary>Plays an interface sound every time its object becomes active.</summary>
public abstract class FxInvoker : Behaviour
{
    private AudioFxService? _audioFxService;

    protected AudioFxService? AudioFxService => _audioFxService;

    [Inject]
    public void Inject(AudioFxService audioFxService) => _audioFxService = audioFxService;

    public abstract void PlayFx();

    protected override void OnEnabled() => PlayFx();
}
