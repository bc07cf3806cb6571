using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Content;
using EduTumbli.MetaGame.Audio;
using Galvor.Audio;
using Tumbli.Engine.Audio;

namespace EduTumbli.EduGames.Shadows.Services;

/// <summary>The game's own five sounds by their content address and, once arrived, their clips.</summary>
public sealed class ShadowsAudioSettings : IGameSoundsSettings
{
    public string AppearSilhouetteAddress { get; set; } = "Sounds/bubble_pop_2";

    public string AppearAnimalAddress { get; set; } = "Sounds/bubble_pop_1";

    public string ShowInventoryAddress { get; set; } = "Sounds/popup_show";

    public string WrongEmptyAddress { get; set; } = "Sounds/item_hint";

    public string FinishBounceAddress { get; set; } = "Sounds/bubble_pop_3";

    public AudioClip? AppearSilhouetteSound { get; set; }

    public AudioClip? AppearAnimalSound { get; set; }

    public AudioClip? ShowInventorySound { get; set; }

    public AudioClip? WrongEmptySound { get; set; }

    public AudioClip? FinishBounceSound { get; set; }

    public void LoadClips(ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        clips.Load(AppearSilhouetteAddress, c => AppearSilhouetteSound = c);
        clips.Load(AppearAnimalAddress, c => AppearAnimalSound = c);
        clips.Load(ShowInventoryAddress, c => ShowInventorySound = c);
        clips.Load(WrongEmptyAddress, c => WrongEmptySound = c);
        clips.Load(FinishBounceAddress, c => FinishBounceSound = c);
    }
}

/// <summary>Plays the game's sounds and the animals' names on the effects channel; a clip that is not there plays nothing.</summary>
public sealed class ShadowsAudioService(ShadowsAudioSettings settings, GalvorAudio galvorAudio, AudioFxService audioFxService)
{
    private readonly ShadowsAudioSettings _settings = settings ?? throw new ArgumentNullException(nameof(settings));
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

    public void PlayWrongEmpty() => Play(nameof(PlayWrongEmpty), _settings.WrongEmptySound);

    public void PlaySilhouetteAppear() => Play(nameof(PlaySilhouetteAppear), _settings.AppearSilhouetteSound);

    public void PlayAnimalAppear() => Play(nameof(PlayAnimalAppear), _settings.AppearAnimalSound);

    public void PlayFinishBounce() => Play(nameof(PlayFinishBounce), _settings.FinishBounceSound);

    public void PlayShowInventorySound() => Play(nameof(PlayShowInventorySound), _settings.ShowInventorySound);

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
