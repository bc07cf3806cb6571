/*
 * Keeps the address of the bubble sound and the clip loaded from it; BubbleSound stays null until
 * LoadClips has run and the loader has called back.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Content;
using Tumbli.Engine.Audio;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>The game's own sound: a bubble bursting.</summary>
public sealed class SymbolJourneySoundsSettings : IGameSoundsSettings
{
    public string BubbleAddress { get; init; } = "Sounds/bubble_pop_1";

    public AudioClip? BubbleSound { get; set; }

    public void LoadClips(ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        clips.Load(BubbleAddress, clip => BubbleSound = clip);
    }
}
