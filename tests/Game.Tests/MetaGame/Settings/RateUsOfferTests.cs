/*
 * Checks when granting a reward leads on to the rating popup, using a stage that builds the menu's
 * entry steps, plays them and returns the names of what it met. A test first sets the number of
 * rewards held with DebugOwnReward, then plays a letter game whose grant adds one more, and it is
 * the total after the grant that counts. Grant wraps that play for the tests that repeat it.
 */
using EduTumbli.MetaGame.Args;
using EduTumbli.PlayerData.RewardData;
using Galvor.Framework.Tests.Support;
using Tumbli.Game.Tests.Rewards;

namespace Tumbli.Game.Tests.MetaGame.Settings;

/// <summary>When the reward grant asks for a rating: after the box screen at 2, 5, 8, 11 and 14 rewards held, while the request is open.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class RateUsOfferTests : IDisposable
{
    private readonly RewardGrantStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Gives seventeen rows: totals 1 to 15 with the request open, where every third total from 2
    /// asks, then 2 and 14 again with the request handled, where neither does.
    /// </summary>
    public static TheoryData<int, bool, bool> Totals()
    {
        var data = new TheoryData<int, bool, bool>();
        foreach (var total in Enumerable.Range(1, 15))
        {
            data.Add(total, false, total is 2 or 5 or 8 or 11 or 14);
        }

        data.Add(2, true, false);
        data.Add(14, true, false);
        return data;
    }

    [Theory]
    [MemberData(nameof(Totals))]
    public void The_rating_follows_the_box_at_the_fixed_totals_until_the_request_is_handled(int total, bool handled, bool asked)
    {
        // Holds one reward fewer than the total, because the grant brings the last. For 5 this
        // adds held1 to held4; for 1 the loop does not run.
        for (var i = 1; i < total; i++)
        {
            _stage.Resolver.DebugOwnReward(new RewardEntry(RewardType.Sticker, $"held{i}"));
        }

        if (handled)
        {
            _stage.Settings.RateUsProceed();
        }

        _stage.OpenLetter();
        var met = _stage.Play(_stage.Factory.Create(new MainMenuArgs { ScenarioRewardData = RewardGrantStage.LetterGame("a", 2) }));

        Assert.Equal(total, _stage.Resolver.GetAllRewardsCount());
        // The tutorial entry is filtered out, as the order of box and rating is what matters here.
        Assert.Equal(asked ? ["BoxRewardScreen", "RateUsPopup"] : ["BoxRewardScreen"], met.Where(m => m != "reward box tutorial"));
    }

    [Fact]
    public void A_build_with_no_store_page_never_asks_and_leaves_the_request_open()
    {
        _stage.Review.CanReview = false;
        // One held and one granted make 2, a total that would ask if the build had a store page.
        _stage.Resolver.DebugOwnReward(new RewardEntry(RewardType.Sticker, "held"));
        _stage.OpenLetter();

        Assert.DoesNotContain("RateUsPopup", Grant());
        Assert.Equal(2, _stage.Resolver.GetAllRewardsCount());
        Assert.False(_stage.Settings.IsRateUsProceed());
        Assert.Equal(0, _stage.Review.Runs);
    }

    [Fact]
    public void A_rating_closed_without_an_answer_is_asked_again_at_the_next_total()
    {
        _stage.Resolver.DebugOwnReward(new RewardEntry(RewardType.Sticker, "held"));
        _stage.OpenLetter();
        Assert.Contains("RateUsPopup", Grant());
        Assert.False(_stage.Settings.IsRateUsProceed());

        // The totals run 1 held, 2 after the first grant (asks), 3 with this sticker, 4 after the
        // next grant (silent) and 5 after the last (asks again).
        _stage.Resolver.DebugOwnReward(new RewardEntry(RewardType.Sticker, "held3"));
        Assert.DoesNotContain("RateUsPopup", Grant());
        Assert.Contains("RateUsPopup", Grant());
        Assert.Equal(5, _stage.Resolver.GetAllRewardsCount());
    }

    [Fact]
    public void The_menu_asks_on_entry_when_its_arguments_say_so_after_the_message()
    {
        // The steps are created but not played; their type names are enough to show the order.
        var steps = _stage.Factory.Create(new MainMenuArgs
        {
            RateUsPopupData = true,
            ShowInfoPopupData = new ShowInfoPopupData { Payload = new InfoPayload { InfoText = "Привет", OkText = "OK" } },
        });

        Assert.Equal(["ShowInfoPopupScenario", "RateUsPopupScenario"], steps.Select(s => s.GetType().Name));
    }

    private List<string> Grant() => _stage.Play(_stage.Factory.Create(new MainMenuArgs { ScenarioRewardData = RewardGrantStage.LetterGame("a", 2) }));
}
