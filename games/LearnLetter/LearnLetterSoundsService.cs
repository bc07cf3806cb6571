/*
 * Plays the tap, bite and entrance sounds, reading the clip from the settings at the moment of
 * each call, so a clip that finishes loading after this service is built is still picked up.
 */
using Galvor.Audio;

namespace EduTumbli.EduGames.LearnLetter;

/// <summary>The LearnLetter scenes' own sounds, on the effects channel.</summary>
public sealed class LearnLetterSoundsService(LearnLetterSoundsSettings settings, GalvorAudio galvorAudio)
{
    private readonly LearnLetterSoundsSettings _settings = settings ?? throw new ArgumentNullException(nameof(settings));
    private readonly GalvorAudio _galvorAudio = galvorAudio ?? throw new ArgumentNullException(nameof(galvorAudio));

    public void PlayTap() => _galvorAudio.PlayFx(_settings.TapSound);

    public void PlayBite() => _galvorAudio.PlayFx(_settings.BiteSound);

    public void PlayAppear() => _galvorAudio.PlayFx(_settings.AppearSound);
}
