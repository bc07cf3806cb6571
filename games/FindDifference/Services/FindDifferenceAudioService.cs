using EduTumbli.MetaGame.Audio;
using Galvor.Audio;
using Tumbli.Engine.Audio;

namespace EduTumbli.EduGames.FindDifference.Services;

/// <summary>
/// The game's sounds on the effects channel: the shared success and fail sounds for a find and a
/// miss, its own clips for a re-tap, the finale's bounces and the pictures' entrance. A clip that is
/// not there plays nothing. Each sound is counted, for what the child should have heard.
/// </summary>
public sealed class FindDifferenceAudioService(FindDifferenceAudioSettings settings, GalvorAudio galvorAudio, AudioFxService audioFxService)
{
    private readonly FindDifferenceAudioSettings _audioSettings = settings ?? throw new ArgumentNullException(nameof(settings));
    private readonly GalvorAudio _galvorAudio = galvorAudio ?? throw new ArgumentNullException(nameof(galvorAudio));
    private readonly AudioFxService _audioFxService = audioFxService ?? throw new ArgumentNullException(nameof(audioFxService));

    public int FoundSounds { get; private set; }

    public int WrongSounds { get; private set; }

    public int RepeatSounds { get; private set; }

    public int FinishBounceSounds { get; private set; }

    public int PictureAppearSounds { get; private set; }

    public void PlayDifferenceFound()
    {
        FoundSounds++;
        _audioFxService.PlaySuccess();
    }

    public void PlayWrongClick()
    {
        WrongSounds++;
        _audioFxService.PlayFail();
    }

    public void PlayRepeatClick()
    {
        RepeatSounds++;
        Play(_audioSettings.RepeatClickSound);
    }

    public void PlayFinishBounce()
    {
        FinishBounceSounds++;
        Play(_audioSettings.FinishBounceSound);
    }

    public void PlayPictureAppear()
    {
        PictureAppearSounds++;
        Play(_audioSettings.PictureAppearSound);
    }

    private void Play(AudioClip? clip)
    {
        if (clip is not null)
        {
            _galvorAudio.PlayFx(clip);
        }
    }
}
