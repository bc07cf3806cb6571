/*
 * Fetches the game's three clips through a ClipLoader and keeps each in its property. LoadClips
 * hands each slot's clip, address and setter to Load, which asks the loader only for slots still
 * empty.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Content;
using Tumbli.Engine.Audio;

namespace EduTumbli.EduGames.MistakePicture.Audio;

/// <summary>The game's own three sounds by their content address and, once they have arrived, their clips; a missing clip is silent.</summary>
public sealed class MistakePictureAudioSettings : IGameSoundsSettings
{
    public string UiMoveSoundAddress { get; set; } = "Sounds/item_move";

    public string ClickOnFoundItemAddress { get; set; } = "Sounds/item_hint";

    public string FinishBounceSoundAddress { get; set; } = "Sounds/bubble_pop_2";

    public AudioClip? UiMoveSound { get; set; }

    public AudioClip? ClickOnFoundItem { get; set; }

    public AudioClip? FinishBounceSound { get; set; }

    public void LoadClips(ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        // The lambda is the slot's setter; the property changes only when the loader calls it.
        Load(clips, UiMoveSound, UiMoveSoundAddress, c => UiMoveSound = c);
        Load(clips, ClickOnFoundItem, ClickOnFoundItemAddress, c => ClickOnFoundItem = c);
        Load(clips, FinishBounceSound, FinishBounceSoundAddress, c => FinishBounceSound = c);
    }

    private static void Load(ClipLoader clips, AudioClip? loaded, string address, Action<AudioClip?> keep)
    {
        // A clip already set is kept, so a further call fetches only what is missing; an empty
        // address asks for nothing.
        if (loaded is null && address.Length > 0)
        {
            clips.Load(address, keep);
        }
    }
}
