using Galvor.Audio;

namespace EduTumbli.MetaGame.Audio;

/// <summary>
/// The interface sounds on the effects channel. Each starts its clip and returns; nothing is
/// stopped or waited for, so effects may overlap each other and the voice. A missing clip is silent.
/// </summary>
public sealed class AudioFxService(AudioFxConfig audioFxConfig, GalvorAudio galvorAudio)
{
    private readonly AudioFxConfig _audioFxConfig = audioFxConfig ?? throw new ArgumentNullException(nameof(audioFxConfig));
    private readonly GalvorAudio _galvorAudio = galvorAudio ?? throw new ArgumentNullException(nameof(galvorAudio));

    public void PlaySuccess() => _galvorAudio.PlayFx(_audioFxConfig.Success);

    public void PlayFail() => _galvorAudio.PlayFx(_audioFxConfig.Fail);

    public void PlayPopupShow() => _galvorAudio.PlayFx(_audioFxConfig.PopupShow);

    public void PlayPopupHide() => _galvorAudio.PlayFx(_audioFxConfig.PopupHide);

    public void PlayGetReward() => _galvorAudio.PlayFx(_audioFxConfig.GetReward);

    public void PlayStarAppear() => _galvorAudio.PlayFx(_audioFxConfig.StarAppear);
}
