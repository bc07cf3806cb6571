/*
 * Passes the clip held by the settings to the audio player.
 */
using Galvor.Audio;

namespace EduTumbli.GameCore.FinishRound;

/// <summary>Plays the end-of-round sound on the effects channel.</summary>
public sealed class FinishRoundSoundsService(FinishRoundSoundsSettings settings, GalvorAudio galvorAudio)
{
    private readonly FinishRoundSoundsSettings _settings = settings ?? throw new ArgumentNullException(nameof(settings));
    private readonly GalvorAudio _galvorAudio = galvorAudio ?? throw new ArgumentNullException(nameof(galvorAudio));

    /// <summary>
    /// Reads the clip at each call, so one that loads later is picked up; until then it is null.
    /// </summary>
    public void PlayEndRound() => _galvorAudio.PlayFx(_settings.EndRoundSound);
}
