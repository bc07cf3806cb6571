using EduTumbli.EduGames.Shared.Sounds;
using EduTumbli.MetaGame.Audio;
using Galvor.Audio;

namespace EduTumbli.EduGames.FindOddWardrobe.Audio;

/// <summary>
/// A scene's sounds: the shared success and fail, counted, and the scene's own on the effects
/// channel (nothing for a sound the scene does not have or whose clip is missing).
/// </summary>
public sealed class FindOddWardrobeSounds(GameSoundTable<FindOddWardrobeSound> settings, GalvorAudio galvorAudio, AudioFxService audioFxService)
{
    private readonly GameSoundTable<FindOddWardrobeSound> _settings = settings ?? throw new ArgumentNullException(nameof(settings));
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

    public void Play(FindOddWardrobeSound sound) => _settings.Play(_galvorAudio, sound);
}
