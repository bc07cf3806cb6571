namespace EduTumbli.EduGames.FindOddWardrobe.Audio;

/// <summary>The sounds of the game's scenes beside the shared success and fail; each scene gives the ones it plays their clips.</summary>
public enum FindOddWardrobeSound
{
    /// <summary>A card swiped away.</summary>
    Swipe,

    /// <summary>Something pops into view.</summary>
    Appear,

    /// <summary>The wardrobe opens.</summary>
    Show,

    /// <summary>A garment touched.</summary>
    Touch,
}
