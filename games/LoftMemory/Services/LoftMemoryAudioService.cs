using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Content;
using Galvor.Audio;
using Tumbli.Engine.Audio;

namespace EduTumbli.EduGames.LoftMemory.Services;

/// <summary>The loft's three sounds by their content address and, once arrived, their clips.</summary>
public sealed class LoftMemoryAudioSettings : IGameSoundsSettings
{
    public string NewItemAppearAddress { get; set; } = "Sounds/star_appear";

    public string OffLightAddress { get; set; } = "Sounds/popup_hide";

    public string OnBounceAddress { get; set; } = "Sounds/bubble_pop_2";

    public AudioClip? NewItemAppearSound { get; set; }

    public AudioClip? OffLightSound { get; set; }

    public AudioClip? OnBounceSound { get; set; }

    public void LoadClips(ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        clips.Load(NewItemAppearAddress, c => NewItemAppearSound = c);
        clips.Load(OffLightAddress, c => OffLightSound = c);
        clips.Load(OnBounceAddress, c => OnBounceSound = c);
    }
}

/// <summary>Plays the loft's sounds on the effects channel; a clip that is not there plays nothing.</summary>
public sealed class LoftMemoryAudioService(LoftMemoryAudioSettings settings, GalvorAudio galvorAudio)
{
    private readonly LoftMemoryAudioSettings _settings = settings ?? throw new ArgumentNullException(nameof(settings));
    private readonly GalvorAudio _galvorAudio = galvorAudio ?? throw new ArgumentNullException(nameof(galvorAudio));

    /// <summary>How many sounds of each kind were started, for what the child should have heard.</summary>
    public int NewItemAppearSounds { get; private set; }

    public int OffLightSounds { get; private set; }

    public int OnBounceSounds { get; private set; }

    public void PlayNewItemAppear()
    {
        NewItemAppearSounds++;
        Play(_settings.NewItemAppearSound);
    }

    public void PlayOffLight()
    {
        OffLightSounds++;
        Play(_settings.OffLightSound);
    }

    public void PlayOnBounce()
    {
        OnBounceSounds++;
        Play(_settings.OnBounceSound);
    }

    private void Play(AudioClip? clip)
    {
        if (clip is not null)
        {
            _galvorAudio.PlayFx(clip);
        }
    }
}
