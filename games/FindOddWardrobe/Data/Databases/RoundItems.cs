namespace EduTumbli.EduGames.FindOddWardrobe.Data.Databases;

/// <summary>The deck of one find-extra round in dealing order, and its one differing garment (none for an empty deck).</summary>
public sealed record RoundItems(IReadOnlyList<ClothingItemData> AllRoundItems, ClothingItemData? CorrectItem)
{
    public static RoundItems Empty { get; } = new([], null);
}
