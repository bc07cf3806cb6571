/*
 * Holds the clips that FindDifferenceAudioService plays. LoadClips hands each address to the
 * loader with a callback that fills the matching property, so a property stays null until its clip
 * arrives, and the service counts the sound but plays nothing meanwhile.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Content;
using Tumbli.Engine.Audio;

namespace EduTumbli.EduGames.FindDifference.Services;

/// <summary>The game's own three sounds by their content address and, once arrived, their clips; an empty address is a silent sound.</summary>
public sealed class FindDifferenceAudioSettings : IGameSoundsSettings
{
    public string RepeatClickAddress { get; init; } = "Sounds/bubble_pop_2";

    public string FinishBounceAddress { get; init; } = "Sounds/bubble_pop_1";

    public string PictureAppearAddress { get; init; } = "Sounds/popup_show";

    public AudioClip? RepeatClickSound { get; private set; }

    public AudioClip? FinishBounceSound { get; private set; }

    public AudioClip? PictureAppearSound { get; private set; }

    public void LoadClips(ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        Load(clips, RepeatClickAddress, c => RepeatClickSound = c);
        Load(clips, FinishBounceAddress, c => FinishBounceSound = c);
        Load(clips, PictureAppearAddress, c => PictureAppearSound = c);
    }

    /// <summary>
    /// The callback is passed in because a property cannot be given by reference; each caller's
    /// lambda sets its own one.
    /// </summary>
    private static void Load(ClipLoader clips, string address, Action<AudioClip?> arrived)
    {
        if (address.Length > 0)
        {
            clips.Load(address, arrived);
        }
    }
}
