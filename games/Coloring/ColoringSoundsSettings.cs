using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Content;
using Tumbli.Engine.Audio;

namespace EduGames.Coloring;

/// <summary>The coloring scenes' own sound: the click of a colour button.</summary>
public sealed class ColoringSoundsSettings : IGameSoundsSettings
{
    public string SelectSoundAddress { get; set; } = "Sounds/bubble_pop_3";

    /// <summary>The clip once loaded; none before, or when the address holds nothing.</summary>
    public AudioClip? SelectSound { get; set; }

    public void LoadClips(ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        if (SelectSound is null && SelectSoundAddress.Length > 0)
        {
            clips.Load(SelectSoundAddress, clip => SelectSound = clip);
        }
    }
}
