using EduTumbli.GameCore.Content;
using Tumbli.Engine.Audio;

using EduTumbli.EduGames.Core;
namespace EduTumbli.EduGames.LearnLetter;

/// <summary>The sounds of the LearnLetter scenes: a tapped fruit, a bite of the cake and the cake's entrance.</summary>
public sealed class LearnLetterSoundsSettings : IGameSoundsSettings
{
    public string TapSoundAddress { get; set; } = "Sounds/bubble_pop_1";

    public string BiteSoundAddress { get; set; } = "Sounds/bubble_pop_2";

    public string AppearSoundAddress { get; set; } = "Sounds/star_appear";

    /// <summary>The clips once loaded; none before, or when the address holds nothing.</summary>
    public AudioClip? TapSound { get; set; }

    public AudioClip? BiteSound { get; set; }

    public AudioClip? AppearSound { get; set; }

    /// <summary>Starts loading the clips; each plays once it has arrived.</summary>
    public void LoadClips(ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        Load(clips, TapSound, TapSoundAddress, clip => TapSound = clip);
        Load(clips, BiteSound, BiteSoundAddress, clip => BiteSound = clip);
        Load(clips, AppearSound, AppearSoundAddress, clip => AppearSound = clip);
    }

    private static void Load(ClipLoader clips, AudioClip? loaded, string address, Action<AudioClip?> keep)
    {
        if (loaded is null && address.Length > 0)
        {
            clips.Load(address, keep);
        }
    }
}
