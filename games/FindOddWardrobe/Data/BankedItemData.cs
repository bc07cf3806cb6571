using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.FindOddWardrobe.Data;

/// <summary>
/// A thing of the game with its picture: the sprite set here or, until one is, the one its hidden
/// bank renderer has loaded; the name is for the log only.
/// </summary>
public abstract class BankedItemData
{
    private Sprite? _itemSprite;

    public string Name { get; init; } = string.Empty;

    /// <summary>The hidden renderer the picture loads into.</summary>
    public SpriteRenderer? Picture { get; init; }

    public Sprite? ItemSprite
    {
        get => _itemSprite ?? (Picture is { IsDestroyed: false } picture ? picture.Sprite : null);
        set => _itemSprite = value;
    }

    public override string ToString() => Name;
}
