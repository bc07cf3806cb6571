/*
 * Plays the finished-stroke sound, reading the clip from the settings at each call because loading
 * fills it in later and it is null until then.
 */
using Galvor.Audio;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>The DrawLetter scenes' own sounds, on the effects channel.</summary>
public sealed class DrawLetterSoundsService(DrawLetterSoundsSettings settings, GalvorAudio galvorAudio)
{
    private readonly DrawLetterSoundsSettings _settings = settings ?? throw new ArgumentNullException(nameof(settings));
    private readonly GalvorAudio _galvorAudio = galvorAudio ?? throw new ArgumentNullException(nameof(galvorAudio));

    public void PlayPartComplete() => _galvorAudio.PlayFx(_settings.PartCompleteSound);
}
