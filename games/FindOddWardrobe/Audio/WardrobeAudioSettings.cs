/*
 * Holds three content addresses and the clips loaded from them. LoadClips asks the loader for each
 * address, and the callback stores what arrives in the matching property. A clip stays null until
 * its callback has run, so readers must accept null.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Content;
using Tumbli.Engine.Audio;

namespace EduTumbli.EduGames.FindOddWardrobe.Audio;

/// <summary>The wardrobe's own sounds by their content address and, once arrived, their clips; each may be missing.</summary>
public sealed class WardrobeAudioSettings : IGameSoundsSettings
{
    public string AppearSoundAddress { get; init; } = "Sounds/bubble_pop_2";

    public string ShowSoundAddress { get; init; } = "Sounds/popup_show";

    public string TouchSoundAddress { get; init; } = "Sounds/item_hint";

    public AudioClip? AppearSound { get; set; }

    public AudioClip? ShowSound { get; set; }

    public AudioClip? TouchSound { get; set; }

    public void LoadClips(ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        clips.Load(AppearSoundAddress, c => AppearSound = c);
        clips.Load(ShowSoundAddress, c => ShowSound = c);
        clips.Load(TouchSoundAddress, c => TouchSound = c);
    }
}
