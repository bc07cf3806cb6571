using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.ColorSorter.Configs;

/// <summary>
/// The pictures of one colour: its box, the filler item and the filler shown in the box, and its
/// lid; each read from the renderer that loaded it with the scene, so none before it has arrived.
/// </summary>
public sealed class BoxSprites
{
    public SorterColor Color { get; init; }

    /// <summary>Tint of the box's star particles.</summary>
    public Color BoxColor { get; init; } = Tumbli.Engine.Mathematics.Color.White;

    public SpriteRenderer? BoxPicture { get; init; }

    public SpriteRenderer? FillerItemPicture { get; init; }

    public SpriteRenderer? FillerInBoxPicture { get; init; }

    public SpriteRenderer? LidPicture { get; init; }

    public Sprite? BoxSprite => BoxPicture?.Sprite;

    public Sprite? FillerItemSprite => FillerItemPicture?.Sprite;

    public Sprite? FillerInBoxSprite => FillerInBoxPicture?.Sprite;

    public Sprite? LidSprite => LidPicture?.Sprite;
}

/// <summary>The toy pictures of one colour.</summary>
public sealed class SpriteListByColor
{
    public SorterColor Color { get; init; }

    public IReadOnlyList<SpriteRenderer> Sprites { get; init; } = [];
}
