using EduTumbli.EduGames.FindOddWardrobe.Data.Databases;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.FindOddWardrobe.Data;

/// <summary>A thing the season walk can uncover under its bush: its season, its size and its picture (set, or loaded into its bank renderer).</summary>
public sealed class SeasonalItemData
{
    private Sprite? _itemSprite;

    public string Name { get; init; } = string.Empty;

    public Season Season { get; init; }

    public ItemSize Size { get; init; }

    public SpriteRenderer? Picture { get; init; }

    public Sprite? ItemSprite
    {
        get => _itemSprite ?? (Picture is { IsDestroyed: false } picture ? picture.Sprite : null);
        set => _itemSprite = value;
    }

    public override string ToString() => Name;
}
