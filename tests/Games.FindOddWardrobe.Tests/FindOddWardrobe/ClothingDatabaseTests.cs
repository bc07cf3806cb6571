/*
 * Checks how clothing is dealt into four-card decks, how a run index picks a season and its thing,
 * and how a player's picks are matched to a scene's garments. The databases are filled in memory,
 * with G making the garments, and asked directly. Those that cannot answer write to the log of the
 * current host, so the tests read their messages from the host made for the test.
 */
using EduTumbli.EduGames.FindOddWardrobe.Data;
using EduTumbli.EduGames.FindOddWardrobe.Data.Databases;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;

namespace Tumbli.Games.Tests.FindOddWardrobe;

/// <summary>The deck of a find-extra round and the season of a play: what the database deals, what it refuses, and the season and thing of each run.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ClothingDatabaseTests : IDisposable
{
    /// <summary>The host whose log the databases write to: a new host is the current one.</summary>
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    private static ClothingItemData G(string name, ItemCategory category, SeasonPack pack) => new() { Name = name, Category = category, SeasonPack = pack };

    [Theory]
    [InlineData(SeasonPack.Spring_Summer)]
    [InlineData(SeasonPack.Autumn_Winter)]
    public void Every_deck_is_the_packs_garment_once_and_one_other_garment_three_times(SeasonPack pack)
    {
        // Each pack has two hats, so both the right garment and the repeated one can vary. The
        // scarf belongs to the asked pack but to another kind, and would show up in a deck if the
        // kind were not respected.
        var items = new[]
        {
            G("panama", ItemCategory.Hat, SeasonPack.Spring_Summer), G("cap", ItemCategory.Hat, SeasonPack.Spring_Summer),
            G("beanie", ItemCategory.Hat, SeasonPack.Autumn_Winter), G("earflaps", ItemCategory.Hat, SeasonPack.Autumn_Winter),
            G("scarf", ItemCategory.Scarf, pack),
        };
        var database = new ClothingDatabase { AllItems = items };
        var correctSeen = new HashSet<string>();
        // The deal varies from call to call, so the rules are checked on 200 decks; that many also
        // make it practically certain that both hats of the pack come up as the correct one.
        for (var i = 0; i < 200; i++)
        {
            var deck = database.GenerateItemsForCurrentCategory(ItemCategory.Hat, pack);

            Assert.Equal(4, deck.AllRoundItems.Count);
            var correct = Assert.IsType<ClothingItemData>(deck.CorrectItem);
            Assert.Equal(pack, correct.SeasonPack);
            Assert.Single(deck.AllRoundItems, g => g == correct);
            var repeated = deck.AllRoundItems.Where(g => g != correct).ToList();
            Assert.Equal(3, repeated.Count);
            // The three cards are one and the same instance, not merely garments of the same kind.
            Assert.All(repeated, g => Assert.Same(repeated[0], g));
            Assert.Equal(ItemCategory.Hat, repeated[0].Category);
            correctSeen.Add(correct.Name);
        }

        // Both garments of the pack are drawn, and the differing card is not always dealt first.
        Assert.Equal(2, correctSeen.Count);
        Assert.False(_host.Log.HasErrors);
    }

    /// <summary>
    /// The repeated garment may come from the same pack as the correct one, but may not be the
    /// correct one itself. With only a and b to choose from, a deck is either a once and b three
    /// times, or the reverse.
    /// </summary>
    [Fact]
    public void With_two_garments_of_the_pack_only_the_other_one_is_the_repeated_garment()
    {
        var a = G("a", ItemCategory.Shoe, SeasonPack.Autumn_Winter);
        var b = G("b", ItemCategory.Shoe, SeasonPack.Autumn_Winter);
        var database = new ClothingDatabase { AllItems = [a, b] };
        for (var i = 0; i < 20; i++)
        {
            var deck = database.GenerateItemsForCurrentCategory(ItemCategory.Shoe, SeasonPack.Autumn_Winter);
            var other = deck.CorrectItem == a ? b : a;
            Assert.Equal(3, deck.AllRoundItems.Count(g => g == other));
        }
    }

    /// <summary>
    /// The correct garment is looked for first, and its absence ends the deal: with no scarf at all
    /// both garments are missing, yet only the message about the correct one is logged. A single
    /// scarf of the pack can be the correct garment but leaves nothing to repeat.
    /// </summary>
    [Theory]
    [InlineData("one of the pack", "Don't have incorrect item for category: Scarf")]
    [InlineData("all of the other pack", "Don't have correct item for category: Scarf and season: Autumn_Winter")]
    [InlineData("none at all", "Don't have correct item for category: Scarf and season: Autumn_Winter")]
    public void A_kind_that_cannot_make_a_deck_logs_why_and_deals_nothing(string scarves, string error)
    {
        ClothingItemData[] items = scarves switch
        {
            "one of the pack" => [G("knit", ItemCategory.Scarf, SeasonPack.Autumn_Winter)],
            "all of the other pack" => [G("light", ItemCategory.Scarf, SeasonPack.Spring_Summer), G("flowers", ItemCategory.Scarf, SeasonPack.Spring_Summer)],
            _ => [],
        };
        // The hat is of the asked pack but the wrong kind, so it must not be used to fill the gap,
        // and the database is not empty even in the last case.
        var database = new ClothingDatabase { AllItems = [.. items, G("hat", ItemCategory.Hat, SeasonPack.Autumn_Winter)] };

        var deck = database.GenerateItemsForCurrentCategory(ItemCategory.Scarf, SeasonPack.Autumn_Winter);

        // A failed deal still returns a deck, with an empty list and no correct item, so a caller
        // has to check the contents and not the deck for null.
        Assert.Empty(deck.AllRoundItems);
        Assert.Null(deck.CorrectItem);
        Assert.Equal(error, Assert.Single(_host.Log.Entries, e => e.Level >= LogLevel.Error).Message);
    }

    /// <summary>
    /// The season follows the remainder of the index by 4: 1 is summer, 2 autumn, 3 winter and 0
    /// spring. So 4 and 0 both give spring, and 5 comes round to summer again.
    /// </summary>
    [Theory]
    [InlineData(1, Season.Summer, SeasonPack.Spring_Summer)]
    [InlineData(2, Season.Autumn, SeasonPack.Autumn_Winter)]
    [InlineData(3, Season.Winter, SeasonPack.Autumn_Winter)]
    [InlineData(4, Season.Spring, SeasonPack.Spring_Summer)]
    [InlineData(5, Season.Summer, SeasonPack.Spring_Summer)]
    [InlineData(0, Season.Spring, SeasonPack.Spring_Summer)]
    public void The_run_index_names_the_season_and_its_pack(int gameRunIndex, Season season, SeasonPack pack)
    {
        Assert.Equal(season, ClothingDatabase.SeasonOfRun(gameRunIndex));
        Assert.Equal(pack, ClothingDatabase.GetPackForSeason(season));
    }

    /// <summary>
    /// The place among the things of the season is the index divided by 4, rounded down, then
    /// wrapped by their number. For the three summer things, 1, 5 and 9 give places 0, 1 and 2, and
    /// 13 gives 3, which wraps to 0. Run 4 is the first one in spring but already gives place 1,
    /// hence spring2. Autumn has one thing, so 6 gives place 1 and wraps to it.
    /// </summary>
    [Theory]
    [InlineData(Season.Winter, 3, "winter1")]
    [InlineData(Season.Spring, 4, "spring2")]
    [InlineData(Season.Summer, 1, "summer1")]
    [InlineData(Season.Summer, 5, "summer2")]
    [InlineData(Season.Summer, 9, "summer3")]
    [InlineData(Season.Summer, 13, "summer1")]
    [InlineData(Season.Autumn, 6, "autumn")]
    public void The_thing_of_a_season_moves_on_every_four_plays_and_wraps(Season season, int gameRunIndex, string expected)
    {
        // The seasons are mixed on purpose: places are counted within one season, in the order of
        // this list, so reordering the entries changes the expected names.
        var database = new SeasonalItemDatabase
        {
            AllItems =
            [
                new() { Name = "summer1", Season = Season.Summer }, new() { Name = "spring1", Season = Season.Spring },
                new() { Name = "summer2", Season = Season.Summer }, new() { Name = "winter1", Season = Season.Winter },
                new() { Name = "spring2", Season = Season.Spring }, new() { Name = "summer3", Season = Season.Summer },
                new() { Name = "autumn", Season = Season.Autumn },
            ],
        };

        Assert.Equal(expected, database.GetSeasonalItemByRunIndex(season, gameRunIndex)?.Name);
    }

    [Fact]
    public void A_database_with_nothing_for_the_season_says_so_and_gives_nothing()
    {
        Assert.Null(new SeasonalItemDatabase().GetSeasonalItemByRunIndex(Season.Summer, 1));
        Assert.Null(new SeasonalItemDatabase { AllItems = [new() { Name = "x", Season = Season.Winter }] }.GetSeasonalItemByRunIndex(Season.Summer, 1));

        // An empty database and one without the season have messages of their own. The whole log
        // is compared, so any further entry, of whatever level, would fail the test.
        Assert.Equal(["Seasonal item database is empty!", "No items found for season: Summer"], _host.Log.Entries.Select(e => e.Message));
    }

    [Fact]
    public void The_picks_become_the_scenes_own_garments_and_a_missing_kind_is_dressed_for_the_season()
    {
        // Two separate instances with the same data: one stands for the garment the player found,
        // the other for the scene's own, and Assert.Same below can tell them apart.
        var found = G("cap", ItemCategory.Hat, SeasonPack.Spring_Summer);
        var ownCap = G("cap", ItemCategory.Hat, SeasonPack.Spring_Summer);
        var database = new ClothingDatabase
        {
            AllItems = [ownCap, G("beanie", ItemCategory.Hat, SeasonPack.Autumn_Winter), G("knit", ItemCategory.Scarf, SeasonPack.Autumn_Winter), G("light", ItemCategory.Scarf, SeasonPack.Spring_Summer), G("boots", ItemCategory.Shoe, SeasonPack.Autumn_Winter)],
        };
        var picks = new SelectedWardrobe { SelectedHat = found };

        // Only the hat is picked, so the scarf and the shoe have to be filled in. Each has just
        // one garment of the autumn and winter pack, which makes the outcome certain.
        picks.Adopt(database, SeasonPack.Autumn_Winter);

        // The picked cap stays although it belongs to the other pack: the season decides only what
        // fills a missing kind, not what the player chose.
        Assert.Same(ownCap, picks.SelectedHat);
        Assert.Equal("knit", picks.SelectedScarf!.Name);
        Assert.Equal("boots", picks.SelectedShoe!.Name);
        picks.Clear();
        Assert.False(picks.IsComplete);
        Assert.Null(picks.SelectedHat);
    }
}
