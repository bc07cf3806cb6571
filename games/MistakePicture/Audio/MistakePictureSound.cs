using EduTumbli.EduGames.Shared.Sounds;

namespace EduTumbli.EduGames.MistakePicture.Audio;

/// <summary>The game's own three sounds beside the shared success and fail.</summary>
public enum MistakePictureSound
{
    /// <summary>The bar sliding.</summary>
    UiMove,

    /// <summary>A tap on a mistake already found.</summary>
    ClickOnFoundItem,

    /// <summary>A found mistake's bounce at a part's end.</summary>
    FinishBounce,
}

/// <summary>The game's own sounds by their content address.</summary>
public static class MistakePictureSounds
{
    public static GameSoundTable<MistakePictureSound> Table() => new(new Dictionary<MistakePictureSound, string>
    {
        [MistakePictureSound.UiMove] = "Sounds/item_move",
        [MistakePictureSound.ClickOnFoundItem] = "Sounds/item_hint",
        [MistakePictureSound.FinishBounce] = "Sounds/bubble_pop_2",
    });
}
