using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Content;
using Galvor.Audio;
using Tumbli.Engine.Audio;

namespace EduTumbli.EduGames.ColorSorter.Services;

/// <summary>The colour sorter's own three sounds by their content address and, once arrived, their clips.</summary>
public sealed class ColorSorterAudioSettings : IGameSoundsSettings
{
    public string HideClipAddress { get; set; } = "Sounds/item_move";

    public string ShowClipAddress { get; set; } = "Sounds/bubble_pop_1";

    public string FinalClipAddress { get; set; } = "Sounds/end_round";

    public AudioClip? HideClip { get; set; }

    public AudioClip? ShowClip { get; set; }

    public AudioClip? FinalClip { get; set; }

    public void LoadClips(ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        clips.Load(HideClipAddress, c => HideClip = c);
        clips.Load(ShowClipAddress, c => ShowClip = c);
        clips.Load(FinalClipAddress, c => FinalClip = c);
    }
}

/// <summary>Plays the sorter's sounds on the effects channel; a clip that is not there plays nothing.</summary>
public sealed class ColorSorterAudioService(ColorSorterAudioSettings settings, GalvorAudio galvorAudio)
{
    private readonly ColorSorterAudioSettings _settings = settings ?? throw new ArgumentNullException(nameof(settings));
    private readonly GalvorAudio _galvorAudio = galvorAudio ?? throw new ArgumentNullException(nameof(galvorAudio));

    /// <summary>How many sounds of each kind were started, for what the child should have heard.</summary>
    public int HideSounds { get; private set; }

    public int ShowSounds { get; private set; }

    public int FinalSounds { get; private set; }

    public void PlayHideSound()
    {
        HideSounds++;
        Play(_settings.HideClip);
    }

    public void PlayShowSound()
    {
        ShowSounds++;
        Play(_settings.ShowClip);
    }

    public void PlayFinalSound()
    {
        FinalSounds++;
        Play(_settings.FinalClip);
    }

    private void Play(AudioClip? clip)
    {
        if (clip is not null)
        {
            _galvorAudio.PlayFx(clip);
        }
    }
}
