using EduTumbli.EduGames.FindOddWardrobe.Views;

namespace EduTumbli.EduGames.FindOddWardrobe.Signals;

/// <summary>The finger went down on a shelf garment.</summary>
public sealed class DragStartSignal(ClothingItemView clothingItem)
{
    public ClothingItemView ClothingItem { get; set; } = clothingItem;
}
