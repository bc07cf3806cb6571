using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.Content;
using Tumbli.Engine.Audio;

namespace EduTumbli.EduGames.FindOddWardrobe.Audio;

/// <summary>A scene's own sounds by their content address and, once arrived, their clips; any may be missing.</summary>
public sealed class FindOddWardrobeSoundsSettings : IGameSoundsSettings
{
    private readonly Dictionary<FindOddWardrobeSound, AudioClip?> _clips = [];

    /// <summary>The find-extra scene's: the swipe and the appear.</summary>
    public static FindOddWardrobeSoundsSettings FindExtra() => new()
    {
        Addresses = new Dictionary<FindOddWardrobeSound, string>
        {
            [FindOddWardrobeSound.Swipe] = "Sounds/item_move",
            [FindOddWardrobeSound.Appear] = "Sounds/bubble_pop_1",
        },
    };

    /// <summary>The wardrobe's: the appear, the show and the touch.</summary>
    public static FindOddWardrobeSoundsSettings Wardrobe() => new()
    {
        Addresses = new Dictionary<FindOddWardrobeSound, string>
        {
            [FindOddWardrobeSound.Appear] = "Sounds/bubble_pop_2",
            [FindOddWardrobeSound.Show] = "Sounds/popup_show",
            [FindOddWardrobeSound.Touch] = "Sounds/item_hint",
        },
    };

    /// <summary>The walk's: none of its own (its rub is the erase picture's).</summary>
    public static FindOddWardrobeSoundsSettings SeasonWalk() => new();

    public IReadOnlyDictionary<FindOddWardrobeSound, string> Addresses { get; init; } = new Dictionary<FindOddWardrobeSound, string>();

    /// <summary>The sound's clip once it has arrived; none for a sound the scene does not have or whose clip is missing.</summary>
    public AudioClip? Clip(FindOddWardrobeSound sound) => _clips.GetValueOrDefault(sound);

    public void LoadClips(ClipLoader clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        foreach (var (sound, address) in Addresses)
        {
            clips.Load(address, c => _clips[sound] = c);
        }
    }
}
