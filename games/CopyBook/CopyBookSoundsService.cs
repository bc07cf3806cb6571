/*
 * Plays the success clip two or three times, reading it from the settings at each pop, so a clip
 * that arrives late is picked up.
 */
using Galvor.Audio;
using Galvor.Core.Asyncs;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>A traced stroke's reward: a short run of two or three pops, a fifth of a second apart.</summary>
public sealed class CopyBookSoundsService(CopyBookSoundsSettings settings, GalvorAudio galvorAudio, Random? random = null)
{
    private const int _bubbleSoundsMin = 2;
    private const int _bubbleSoundsMax = 3;
    private const float _bubblePause = 0.2f;

    private readonly CopyBookSoundsSettings _settings = settings ?? throw new ArgumentNullException(nameof(settings));
    private readonly GalvorAudio _galvorAudio = galvorAudio ?? throw new ArgumentNullException(nameof(galvorAudio));
    private readonly Random _random = random ?? Random.Shared;

    public async Promise PlaySuccessSound()
    {
        // The limit is drawn anew at each check: 2 or 3 both let i = 0 and i = 1 through, and i =
        // 2 passes only on a 3, an even chance.
        for (var i = 0; i < _random.Next(_bubbleSoundsMin, _bubbleSoundsMax + 1); i++)
        {
            _galvorAudio.PlayFx(_settings.SuccessSound);
            await Timeline.Delay(_bubblePause);
        }
    }
}
