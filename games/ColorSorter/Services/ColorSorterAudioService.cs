using EduTumbli.EduGames.Shared.Sounds;
using Galvor.Audio;

namespace EduTumbli.EduGames.ColorSorter.Services;

/// <summary>The colour sorter's own three sounds.</summary>
public enum ColorSorterSound
{
    Hide,
    Show,
    Final,
}

/// <summary>The sorter's sounds by their content address.</summary>
public static class ColorSorterSounds
{
    public static GameSoundTable<ColorSorterSound> Table() => new(new Dictionary<ColorSorterSound, string>
    {
        [ColorSorterSound.Hide] = "Sounds/item_move",
        [ColorSorterSound.Show] = "Sounds/bubble_pop_1",
        [ColorSorterSound.Final] = "Sounds/end_round",
    });
}

/// <summary>Plays the sorter's sounds on the effects channel; a clip that is not there plays nothing.</summary>
public sealed class ColorSorterAudioService(GameSoundTable<ColorSorterSound> settings, GalvorAudio galvorAudio)
{
    private readonly GameSoundTable<ColorSorterSound> _settings = settings ?? throw new ArgumentNullException(nameof(settings));
    private readonly GalvorAudio _galvorAudio = galvorAudio ?? throw new ArgumentNullException(nameof(galvorAudio));

    /// <summary>How many sounds of each kind were started, for what the child should have heard.</summary>
    public int HideSounds { get; private set; }

    public int ShowSounds { get; private set; }

    public int FinalSounds { get; private set; }

    public void PlayHideSound()
    {
        HideSounds++;
        _settings.Play(_galvorAudio, ColorSorterSound.Hide);
    }

    public void PlayShowSound()
    {
        ShowSounds++;
        _settings.Play(_galvorAudio, ColorSorterSound.Show);
    }

    public void PlayFinalSound()
    {
        FinalSounds++;
        _settings.Play(_galvorAudio, ColorSorterSound.Final);
    }
}
