/*
 * Sends each sound one of two ways: right and wrong answers go to the shared AudioFxService and
 * are counted, while swipe and appear play the scene's own clips through GalvorAudio, uncounted.
 */
using EduTumbli.MetaGame.Audio;
using Galvor.Audio;

namespace EduTumbli.EduGames.FindOddWardrobe.Audio;

/// <summary>The find-extra sounds: the shared success and fail, and the scene's swipe and appear on the effects channel (nothing where a clip is missing).</summary>
public sealed class FindExtraAudioService(FindExtraAudioSettings audioSettings, GalvorAudio galvorAudio, AudioFxService audioFxService)
{
    private readonly FindExtraAudioSettings _audioSettings = audioSettings ?? throw new ArgumentNullException(nameof(audioSettings));
    private readonly GalvorAudio _galvorAudio = galvorAudio ?? throw new ArgumentNullException(nameof(galvorAudio));
    private readonly AudioFxService _audioFxService = audioFxService ?? throw new ArgumentNullException(nameof(audioFxService));

    public int Successes { get; private set; }

    public int Fails { get; private set; }

    public void PlayTrue()
    {
        Successes++;
        _audioFxService.PlaySuccess();
    }

    public void PlayFalse()
    {
        Fails++;
        _audioFxService.PlayFail();
    }

    public void PlaySwipe()
    {
        // The clip is looked up at each call and not kept, so one that arrives after this service
        // was made is heard from the next swipe on.
        if (_audioSettings.SwipeSound is { } clip)
        {
            _galvorAudio.PlayFx(clip);
        }
    }

    public void PlayAppear()
    {
        if (_audioSettings.AppearSound is { } clip)
        {
            _galvorAudio.PlayFx(clip);
        }
    }
}
