using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Content;
using Tumbli.Engine.Audio;

namespace EduTumbli.EduGames.HiddenObject;

/// <summary>The panel's two sounds by their content address and, once they have arrived, their clips.</summary>
public sealed class HiddenObjectSoundsSettings : IGameSoundsSettings
{
    public string UiMoveSoundAddress { get; set; } = "Sounds/item_move";

    public string ItemShowSoundAddress { get; set; } = "Sounds/bubble_pop_1";

    /// <summary>The panel sliding; none until loaded (the sound is then silent).</summary>
    public AudioClip? UiMoveSound { get; set; }

    /// <summary>A silhouette appearing.</summary>
    public AudioClip? ItemShowSound { get; set; }

    public void LoadClips(ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        if (UiMoveSound is null && UiMoveSoundAddress.Length > 0)
        {
            clips.Load(UiMoveSoundAddress, clip => UiMoveSound = clip);
        }

        if (ItemShowSound is null && ItemShowSoundAddress.Length > 0)
        {
            clips.Load(ItemShowSoundAddress, clip => ItemShowSound = clip);
        }
    }
}
