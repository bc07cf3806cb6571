using EduTumbli.EduGames.Shared.Sounds;
using EduTumbli.MetaGame.Audio;
using Galvor.Audio;
using Tumbli.Engine.Audio;

namespace EduTumbli.EduGames.Shadows.Services;

/// <summary>The game's own five sounds beside the shared success and fail.</summary>
public enum ShadowsSound
{
    AppearSilhouette,
    AppearAnimal,
    ShowInventory,
    WrongEmpty,
    FinishBounce,
}

/// <summary>The game's own sounds by their content address.</summary>
public static class ShadowsSounds
{
    public static GameSoundTable<ShadowsSound> Table() => new(new Dictionary<ShadowsSound, string>
    {
        [ShadowsSound.AppearSilhouette] = "Sounds/bubble_pop_2",
        [ShadowsSound.AppearAnimal] = "Sounds/bubble_pop_1",
        [ShadowsSound.ShowInventory] = "Sounds/popup_show",
        [ShadowsSound.WrongEmpty] = "Sounds/item_hint",
        [ShadowsSound.FinishBounce] = "Sounds/bubble_pop_3",
    });
}

/// <summary>Plays the game's sounds and the animals' names on the effects channel; a clip that is not there plays nothing.</summary>
public sealed class ShadowsAudioService(GameSoundTable<ShadowsSound> settings, GalvorAudio galvorAudio, AudioFxService audioFxService)
{
    private readonly GameSoundTable<ShadowsSound> _settings = settings ?? throw new ArgumentNullException(nameof(settings));
    private readonly GalvorAudio _galvorAudio = galvorAudio ?? throw new ArgumentNullException(nameof(galvorAudio));
    private readonly AudioFxService _audioFxService = audioFxService ?? throw new ArgumentNullException(nameof(audioFxService));
    private readonly List<string> _played = [];

    /// <summary>The sounds started so far, by operation name, for what the child should have heard.</summary>
    public IReadOnlyList<string> Played => _played;

    public void PlayCorrect()
    {
        _played.Add(nameof(PlayCorrect));
        _audioFxService.PlaySuccess();
    }

    public void PlayWrong()
    {
        _played.Add(nameof(PlayWrong));
        _audioFxService.PlayFail();
    }

    public void PlayWrongEmpty() => Play(nameof(PlayWrongEmpty), _settings.Clip(ShadowsSound.WrongEmpty));

    public void PlaySilhouetteAppear() => Play(nameof(PlaySilhouetteAppear), _settings.Clip(ShadowsSound.AppearSilhouette));

    public void PlayAnimalAppear() => Play(nameof(PlayAnimalAppear), _settings.Clip(ShadowsSound.AppearAnimal));

    public void PlayFinishBounce() => Play(nameof(PlayFinishBounce), _settings.Clip(ShadowsSound.FinishBounce));

    public void PlayShowInventorySound() => Play(nameof(PlayShowInventorySound), _settings.Clip(ShadowsSound.ShowInventory));

    /// <summary>An animal's name.</summary>
    public void PlayVoice(AudioClip? clip) => Play(nameof(PlayVoice), clip);

    private void Play(string what, AudioClip? clip)
    {
        _played.Add(what);
        if (clip is not null)
        {
            _galvorAudio.PlayFx(clip);
        }
    }
}
