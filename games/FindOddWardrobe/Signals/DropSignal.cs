using EduTumbli.EduGames.FindOddWardrobe.Views;

namespace EduTumbli.EduGames.FindOddWardrobe.Signals;

/// <summary>The finger that held a shelf garment was lifted.</summary>
public sealed class DropSignal(ClothingItemView clothingItem)
{
    public ClothingItemView ClothingItem { get; set; } = clothingItem;
}
