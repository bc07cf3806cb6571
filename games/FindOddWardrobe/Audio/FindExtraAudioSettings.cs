using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Content;
using Tumbli.Engine.Audio;

namespace EduTumbli.EduGames.FindOddWardrobe.Audio;

/// <summary>The find-extra scene's own two sounds by their content address and, once arrived, their clips; either may be missing.</summary>
public sealed class FindExtraAudioSettings : IGameSoundsSettings
{
    public string SwipeSoundAddress { get; init; } = "Sounds/item_move";

    public string AppearSoundAddress { get; init; } = "Sounds/bubble_pop_1";

    public AudioClip? SwipeSound { get; set; }

    public AudioClip? AppearSound { get; set; }

    public void LoadClips(ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        clips.Load(SwipeSoundAddress, c => SwipeSound = c);
        clips.Load(AppearSoundAddress, c => AppearSound = c);
    }
}
