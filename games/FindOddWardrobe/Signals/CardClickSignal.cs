using EduTumbli.EduGames.FindOddWardrobe.Views;

namespace EduTumbli.EduGames.FindOddWardrobe.Signals;

/// <summary>A card of the find-extra scene was tapped while taps counted.</summary>
public sealed class CardClickSignal(ItemCardView cardView)
{
    public ItemCardView CardView { get; set; } = cardView;
}
