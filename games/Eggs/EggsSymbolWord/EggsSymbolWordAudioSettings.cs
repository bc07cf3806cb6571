/*
 * Holds the address of the egg-appearing sound and its clip; LoadClips hands the loader a callback
 * that fills the clip in.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Content;
using Tumbli.Engine.Audio;

namespace EduTumbli.EduGames.Eggs.EggsSymbolWord;

/// <summary>The missing-letter scene's own sound: an egg that pops up or hatches.</summary>
public sealed class EggsSymbolWordAudioSettings : IGameSoundsSettings
{
    public string SymbolAppearSoundAddress { get; set; } = "Sounds/bubble_pop_2";

    public AudioClip? SymbolAppearSound { get; set; }

    public void LoadClips(ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        // A clip already set is kept, and an empty address requests nothing.
        if (SymbolAppearSound is null && SymbolAppearSoundAddress.Length > 0)
        {
            clips.Load(SymbolAppearSoundAddress, clip => SymbolAppearSound = clip);
        }
    }
}
