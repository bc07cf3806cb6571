using EduTumbli.EduGames.FindOddWardrobe.Data.Databases;

namespace EduTumbli.EduGames.FindOddWardrobe.Data;

/// <summary>One garment: its kind, the seasons it is worn in and its picture.</summary>
public sealed class ClothingItemData : BankedItemData
{
    public ItemCategory Category { get; init; }

    public SeasonPack SeasonPack { get; init; }
}
