using Galvor.Audio;
using Galvor.Core.Collections;

namespace EduTumbli.GameCore.FinishGame;

/// <summary>Plays one of the pop sounds, chosen at random, on the effects channel.</summary>
public sealed class FinishGameSoundsService(FinishGameSoundsSettings settings, GalvorAudio galvorAudio)
{
    private readonly FinishGameSoundsSettings _settings = settings ?? throw new ArgumentNullException(nameof(settings));
    private readonly GalvorAudio _galvorAudio = galvorAudio ?? throw new ArgumentNullException(nameof(galvorAudio));

    public void PlayBubbleDestroy() => _galvorAudio.PlayFx(_settings.BubbleDestroySounds.GetRandom());
}
