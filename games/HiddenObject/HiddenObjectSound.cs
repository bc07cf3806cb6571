using EduTumbli.EduGames.Shared.Sounds;

namespace EduTumbli.EduGames.HiddenObject;

/// <summary>The panel's two sounds.</summary>
public enum HiddenObjectSound
{
    /// <summary>The panel sliding.</summary>
    UiMove,

    /// <summary>A silhouette appearing.</summary>
    ItemShow,
}

/// <summary>The panel's sounds by their content address.</summary>
public static class HiddenObjectSounds
{
    public static GameSoundTable<HiddenObjectSound> Table() => new(new Dictionary<HiddenObjectSound, string>
    {
        [HiddenObjectSound.UiMove] = "Sounds/item_move",
        [HiddenObjectSound.ItemShow] = "Sounds/bubble_pop_1",
    });
}
