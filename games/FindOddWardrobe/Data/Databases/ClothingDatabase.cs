using Galvor.Core.Collections;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.FindOddWardrobe.Data.Databases;

/// <summary>Every garment of every kind and pack, and the deck of a find-extra round built from them.</summary>
public sealed class ClothingDatabase
{
    /// <summary>The cards of a round.</summary>
    public const int DeckSize = 4;

    public IReadOnlyList<ClothingItemData> AllItems { get; init; } = [];

    public static SeasonPack GetPackForSeason(Season season) =>
        season is Season.Autumn or Season.Winter ? SeasonPack.Autumn_Winter : SeasonPack.Spring_Summer;

    /// <summary>The season of a play: its run index modulo four (run 1 is summer).</summary>
    public static Season SeasonOfRun(int gameRunIndex) => (Season)(((gameRunIndex % 4) + 4) % 4);

    /// <summary>
    /// Four cards: one garment of the kind drawn from the season's pack, and three times one other
    /// garment of the kind (of either pack), shuffled. An empty deck, logged, when the kind has no
    /// garment of the pack or nothing else to repeat.
    /// </summary>
    public RoundItems GenerateItemsForCurrentCategory(ItemCategory currentCategory, SeasonPack correctPack)
    {
        var category = AllItems.Where(i => i.Category == currentCategory).ToList();
        var pack = category.Where(i => i.SeasonPack == correctPack).ToList();
        if (pack.Count == 0)
        {
            Log.Error($"Don't have correct item for category: {currentCategory} and season: {correctPack}");
            return RoundItems.Empty;
        }

        var correct = pack.GetRandom()!;
        var others = category.Where(i => i != correct).ToList();
        if (others.Count == 0)
        {
            Log.Error($"Don't have incorrect item for category: {currentCategory}");
            return RoundItems.Empty;
        }

        var repeated = others.GetRandom()!;
        var deck = new List<ClothingItemData> { correct };
        for (var i = 1; i < DeckSize; i++)
        {
            deck.Add(repeated);
        }

        deck.Shuffle();
        return new RoundItems(deck, correct);
    }
}
