using EduTumbli.EduGames.Shared.Sounds;

namespace EduTumbli.EduGames.FindOddWardrobe.Audio;

/// <summary>Each scene's own sounds by their content address.</summary>
public static class FindOddWardrobeSoundTables
{
    /// <summary>The find-extra scene's: the swipe and the appear.</summary>
    public static GameSoundTable<FindOddWardrobeSound> FindExtra() => new(new Dictionary<FindOddWardrobeSound, string>
    {
        [FindOddWardrobeSound.Swipe] = "Sounds/item_move",
        [FindOddWardrobeSound.Appear] = "Sounds/bubble_pop_1",
    });

    /// <summary>The wardrobe's: the appear, the show and the touch.</summary>
    public static GameSoundTable<FindOddWardrobeSound> Wardrobe() => new(new Dictionary<FindOddWardrobeSound, string>
    {
        [FindOddWardrobeSound.Appear] = "Sounds/bubble_pop_2",
        [FindOddWardrobeSound.Show] = "Sounds/popup_show",
        [FindOddWardrobeSound.Touch] = "Sounds/item_hint",
    });

    /// <summary>The walk's: none of its own (its rub is the erase picture's).</summary>
    public static GameSoundTable<FindOddWardrobeSound> SeasonWalk() => new(new Dictionary<FindOddWardrobeSound, string>());
}
