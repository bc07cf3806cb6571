using EduTumbli.MetaGame.Audio;
using Galvor.Audio;
using Tumbli.Engine.Audio;

namespace EduTumbli.EduGames.MistakePicture.Audio;

/// <summary>The mistakes game's sounds: its own three on the effects channel, and the shared success and fail sounds.</summary>
public sealed class MistakePictureAudioService(MistakePictureAudioSettings audioSettings, GalvorAudio galvorAudio, AudioFxService audioFxService)
{
    private readonly MistakePictureAudioSettings _audioSettings = audioSettings ?? throw new ArgumentNullException(nameof(audioSettings));
    private readonly GalvorAudio _galvorAudio = galvorAudio ?? throw new ArgumentNullException(nameof(galvorAudio));
    private readonly AudioFxService _audioFxService = audioFxService ?? throw new ArgumentNullException(nameof(audioFxService));

    /// <summary>The sounds started, by name, for a look from outside.</summary>
    public List<string> Played { get; } = [];

    public void PlayUiMove() => Play(nameof(PlayUiMove), _audioSettings.UiMoveSound);

    public void PlayClickOnFoundItem() => Play(nameof(PlayClickOnFoundItem), _audioSettings.ClickOnFoundItem);

    public void PlayFinishSound() => Play(nameof(PlayFinishSound), _audioSettings.FinishBounceSound);

    public void PlayDifferenceFound()
    {
        Played.Add(nameof(PlayDifferenceFound));
        _audioFxService.PlaySuccess();
    }

    public void PlayWrongClick()
    {
        Played.Add(nameof(PlayWrongClick));
        _audioFxService.PlayFail();
    }

    private void Play(string name, AudioClip? clip)
    {
        Played.Add(name);
        if (clip is not null)
        {
            _galvorAudio.PlayFx(clip);
        }
    }
}
