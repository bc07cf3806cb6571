/*
 * Plays the wardrobe's sounds along two routes: success and fail go to AudioFxService and are
 * counted, while touch, appear and show send their clip to GalvorAudio. The clip is read from the
 * settings on each call, so a sound asked for before its clip has arrived is skipped, and the same
 * call plays it once the clip is there.
 */
using EduTumbli.MetaGame.Audio;
using Galvor.Audio;
using Tumbli.Engine.Audio;

namespace EduTumbli.EduGames.FindOddWardrobe.Audio;

/// <summary>The wardrobe's sounds: the shared success and fail, and its own touch, appear and show on the effects channel.</summary>
public sealed class WardrobeAudioService(WardrobeAudioSettings audioSettings, GalvorAudio galvorAudio, AudioFxService audioFxService)
{
    private readonly WardrobeAudioSettings _audioSettings = audioSettings ?? throw new ArgumentNullException(nameof(audioSettings));
    private readonly GalvorAudio _galvorAudio = galvorAudio ?? throw new ArgumentNullException(nameof(galvorAudio));
    private readonly AudioFxService _audioFxService = audioFxService ?? throw new ArgumentNullException(nameof(audioFxService));

    public int Successes { get; private set; }

    public int Fails { get; private set; }

    public void PlayTrue()
    {
        // Counted before the sound is played, and only for success; the touch, appear and show
        // sounds leave both counts alone.
        Successes++;
        _audioFxService.PlaySuccess();
    }

    public void PlayFalse()
    {
        Fails++;
        _audioFxService.PlayFail();
    }

    public void PlayTouch() => Play(_audioSettings.TouchSound);

    public void PlayAppear() => Play(_audioSettings.AppearSound);

    public void PlayShow() => Play(_audioSettings.ShowSound);

    private void Play(AudioClip? clip)
    {
        if (clip is not null)
        {
            _galvorAudio.PlayFx(clip);
        }
    }
}
