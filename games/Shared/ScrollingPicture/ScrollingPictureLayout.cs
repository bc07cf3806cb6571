using System.Numerics;

namespace EduTumbli.EduGames.Shared.ScrollingPicture;

/// <summary>
/// Where the pieces of a picture of screens side by side stand, in reference pixels: the parts
/// (one screen each) from the middle of the picture, and the walking character's place in each.
/// The finding games' layouts extend it with their own pieces.
/// </summary>
public record ScrollingPictureLayout
{
    /// <summary>The width of one part of the picture: one screen.</summary>
    public float PartWidth { get; init; } = 1920f;

    /// <summary>The middle of each part from the middle of the picture; the picture stands at minus this while the part is searched.</summary>
    public IReadOnlyList<float> PartMiddles { get; init; } = [-960f, 960f];

    /// <summary>Where the character stands while each part is searched, from the screen's middle.</summary>
    public IReadOnlyList<Vector2> CharacterPlaces { get; init; } = [new(-760f, -330f), new(-700f, -330f)];

    public float CharacterPixels { get; init; } = 240f;

    /// <summary>The middle of a part from the middle of the picture; a part past the drawn ones lies a screen further on each.</summary>
    public float PartMiddle(int part) =>
        part < PartMiddles.Count ? PartMiddles[part] : PartMiddles[^1] + ((part - PartMiddles.Count + 1) * PartWidth);
}
