using EduTumbli.EduGames.FindOddWardrobe.Data.Databases;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.FindOddWardrobe.Data;

/// <summary>
/// One garment: its kind, the seasons it is worn in and its picture. The picture is the sprite set
/// here or, until one is, the one its bank renderer has loaded; the name is for the log only.
/// </summary>
public sealed class ClothingItemData
{
    private Sprite? _itemSprite;

    public string Name { get; init; } = string.Empty;

    public ItemCategory Category { get; init; }

    public SeasonPack SeasonPack { get; init; }

    /// <summary>The hidden renderer the picture loads into.</summary>
    public SpriteRenderer? Picture { get; init; }

    public Sprite? ItemSprite
    {
        get => _itemSprite ?? (Picture is { IsDestroyed: false } picture ? picture.Sprite : null);
        set => _itemSprite = value;
    }

    public override string ToString() => Name;
}
