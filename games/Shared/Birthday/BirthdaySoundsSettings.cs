using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Content;
using Tumbli.Engine.Audio;

namespace EduTumbli.EduGames.Shared.Birthday;

/// <summary>
/// The six party sounds by their content address and, once they have arrived, their clips. The
/// birthday scenes use the defaults; another game may bind the sounds service with settings of its own.
/// </summary>
public sealed class BirthdaySoundsSettings : IGameSoundsSettings
{
    public string ItemAppearSoundAddress { get; set; } = "Sounds/item_move";

    public string MagicSoundAddress { get; set; } = "Sounds/star_appear";

    public string PumpSoundAddress { get; set; } = "Sounds/bubble_pop_2";

    public string FireworkSoundAddress { get; set; } = "Sounds/part_complete";

    public string TapSoundAddress { get; set; } = "Sounds/bubble_pop_1";

    public string ShowTicketSoundAddress { get; set; } = "Sounds/popup_show";

    /// <summary>The clips once loaded; none before, or when the address holds nothing (the sound is then silent).</summary>
    public AudioClip? ItemAppearSound { get; set; }

    public AudioClip? MagicSound { get; set; }

    public AudioClip? PumpSound { get; set; }

    public AudioClip? FireworkSound { get; set; }

    public AudioClip? TapSound { get; set; }

    public AudioClip? ShowTicketSound { get; set; }

    public void LoadClips(ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        Load(clips, ItemAppearSound, ItemAppearSoundAddress, clip => ItemAppearSound = clip);
        Load(clips, MagicSound, MagicSoundAddress, clip => MagicSound = clip);
        Load(clips, PumpSound, PumpSoundAddress, clip => PumpSound = clip);
        Load(clips, FireworkSound, FireworkSoundAddress, clip => FireworkSound = clip);
        Load(clips, TapSound, TapSoundAddress, clip => TapSound = clip);
        Load(clips, ShowTicketSound, ShowTicketSoundAddress, clip => ShowTicketSound = clip);
    }

    private static void Load(ClipLoader clips, AudioClip? loaded, string address, Action<AudioClip?> keep)
    {
        if (loaded is null && address.Length > 0)
        {
            clips.Load(address, keep);
        }
    }
}
