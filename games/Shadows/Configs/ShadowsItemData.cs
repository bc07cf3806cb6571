using System.Numerics;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Shadows.Configs;

/// <summary>
/// One animal of the game: its id in the sheet's lines, its picture and the picture its shadow is
/// made of (content keys of the word pictures), the word its name is said with, and, once the round's
/// content has arrived, the pictures and the clip themselves; where its picture sits on its cloud.
/// </summary>
public sealed class ShadowsItemData
{
    public string Id { get; init; } = string.Empty;

    /// <summary>The key of the coloured picture (a word picture).</summary>
    public string AnimalPicture { get; init; } = string.Empty;

    /// <summary>The key of the picture the dark silhouette is made of.</summary>
    public string SilhouettePicture { get; init; } = string.Empty;

    /// <summary>The word of the animal's name in the voice's language; its clip is its voice.</summary>
    public string VoiceWord { get; init; } = string.Empty;

    public Sprite? AnimalSprite { get; set; }

    public Sprite? SilhouetteSprite { get; set; }

    public AudioClip? VoiceSound { get; set; }

    public Vector2 AnimalOffset { get; init; } = Vector2.Zero;

    public Vector2 AnimalScale { get; init; } = Vector2.One;
}
