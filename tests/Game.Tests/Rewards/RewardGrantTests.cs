/*
 * Runs the entry steps made for a completed game from start to end and checks three things: the
 * screens the child met, the rewards and puzzle pieces stored, and the log. Each test opens the
 * screen the child returns to, builds the steps through Steps, and lets RewardGrantStage.Play load
 * and run them while tapping whatever appears. Play returns the met screens in order, with "reward
 * box tutorial" added when the box is tapped. Tests that need another reward order or an earlier
 * stock of rewards replace the stage or own rewards first.
 */
using EduTumbli.MetaGame.Args;
using EduTumbli.MetaGame.Rewards;
using EduTumbli.PlayerData.RewardData;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;

namespace Tumbli.Game.Tests.Rewards;

/// <summary>What a child gets on the way back from a completed game, in what order, and what is stored.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class RewardGrantTests : IDisposable
{
    /// <summary>
    /// Not readonly, because some theories dispose this stage and put in one with another order
    /// length; Dispose then releases the replacement.
    /// </summary>
    private RewardGrantStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_first_pass_of_a_letter_game_gives_puzzle_pieces_then_the_reward_then_the_reward_box_hint()
    {
        _stage.OpenLetter();
        _stage.Menu.PassedGames.Games.Add("a");

        var met = _stage.Play(Steps(RewardGrantStage.LetterGame("a")));

        Assert.Equal(["PuzzleRewardScreen", "BoxRewardScreen", "reward box tutorial"], met);
        Assert.True(_stage.Menu.Puzzles.GetPuzzles("Russian", "А").Count > 2, "no piece was stored");
        // One reward is owned and it is still unseen: playing the grant and tapping the hint do
        // not mark it as seen.
        Assert.Equal((1, 1), (_stage.Resolver.GetAllRewardsCount(), _stage.Resolver.CalcUnseenRewards()));
        Assert.True(_stage.MainScenario.SkipCrossPromoOnce);
        Assert.True(_stage.Box.Updates > 0, "the counter never heard of the reward");
    }

    [Fact]
    public void A_single_game_gives_its_reward_out_of_its_own_tile_and_no_puzzle()
    {
        _stage.OpenSingles();

        var met = _stage.Play(Steps(RewardGrantStage.SingleGame("s1", 3)));

        Assert.Equal(["BoxRewardScreen", "reward box tutorial"], met);
        Assert.Equal(1, _stage.Resolver.GetAllRewardsCount());
    }

    /// <summary>
    /// The game "s9" has no tile, since the stage has s1 to s4, and the letter game runs with no
    /// letter screen open. Both skip their screens but still reach the hint.
    /// </summary>
    [Theory]
    [InlineData(false, "s9")]
    [InlineData(true, "a")]
    public void What_cannot_be_shown_is_still_granted_and_stored(bool letterGame, string game)
    {
        // No letter screen at all, or a single game without a tile: nothing flies, nothing fails.
        if (!letterGame)
        {
            _stage.OpenSingles();
        }

        _stage.Menu.PassedGames.Games.Add(game);
        // Counted beforehand, as the letter may hold pieces already; only the growth shows what
        // this run stored.
        var owned = _stage.Menu.Puzzles.GetPuzzles("Russian", "А").Count;

        var met = _stage.Play(Steps(letterGame ? RewardGrantStage.LetterGame(game) : RewardGrantStage.SingleGame(game)));

        Assert.Equal(["reward box tutorial"], met);
        Assert.Equal(1, _stage.Resolver.GetAllRewardsCount());
        // Pieces must be added for the letter game and must not be for the single one, so one
        // comparison covers both rows.
        Assert.Equal(letterGame, _stage.Menu.Puzzles.GetPuzzles("Russian", "А").Count > owned);
    }

    /// <summary>
    /// The hint depends on the rewards owned and not on the box being shown: with an empty order
    /// the child owns 0 and still gets it, with both rewards of a two-step order owned it stays
    /// away.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { "reward box tutorial" })]
    [InlineData(2, 2, new string[0])]
    public void An_exhausted_reward_order_shows_no_box_and_says_so(int orderLength, int owned, string[] expected)
    {
        _stage.Dispose();
        _stage = new RewardGrantStage(orderLength);
        for (var i = 0; i < owned; i++)
        {
            // Uses up the order in advance, so the run itself finds nothing left to grant.
            _stage.Resolver.OwnReward();
        }

        _stage.OpenLetter();
        var met = _stage.Play(Steps(RewardGrantStage.LetterGame("a", 2)));

        Assert.Equal(expected, met);
        Assert.Contains(_stage.World.Logged(LogLevel.Info), e => e.Message.Contains(RewardScenario.AllRewardsTakenLine, StringComparison.Ordinal));
    }

    /// <summary>
    /// The column owned is the count before the run, which adds one: 1, 4, 7, 10 and 13 become 2,
    /// 5, 8, 11 and 14 and bring the request. 14 becomes 15 and does not, and an answered request
    /// stays away even at 2 and 5.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    [InlineData(4, false, true)]
    [InlineData(7, false, true)]
    [InlineData(10, false, true)]
    [InlineData(13, false, true)]
    [InlineData(14, false, false)]
    [InlineData(1, true, false)]
    [InlineData(4, true, false)]
    public void The_rating_request_follows_the_box_at_two_five_eight_eleven_and_fourteen_rewards_until_answered(int owned, bool answered, bool asked)
    {
        _stage.Dispose();
        // Sixteen rewards are enough for the largest case, which owns 14 and takes a fifteenth.
        _stage = new RewardGrantStage(16);
        for (var i = 0; i < owned; i++)
        {
            _stage.Resolver.OwnReward();
        }

        if (answered)
        {
            _stage.Settings.RateUsProceed();
        }

        _stage.OpenLetter();
        // The second pass leaves out the puzzle step, so the list starts with the reward box.
        var met = _stage.Play(Steps(RewardGrantStage.LetterGame("a", 2)));

        string[] box = asked ? ["BoxRewardScreen", "RateUsPopup"] : ["BoxRewardScreen"];
        // Only the case with nothing owned ends at one reward, below the limit of two, and so adds
        // the hint after the box.
        Assert.Equal(owned + 1 < 2 ? [.. box, "reward box tutorial"] : box, met);
    }

    [Fact]
    public void The_preview_loaded_with_the_scene_is_that_of_the_reward_the_grant_takes()
    {
        _stage.OpenLetter();
        // Read before the run, because granting the reward moves the provider on to the next one.
        var next = _stage.Provider.GetNextRewardPreviewId();

        _stage.Play(Steps(RewardGrantStage.LetterGame("b", 2)));

        // Exactly one preview may be requested, and for that id; a second request or another id
        // would show a picture that is not the reward granted.
        Assert.Equal([next!], _stage.Previews.Asked);
        // Nothing was owned before, so the reward taken has to be the first in the order.
        Assert.True(_stage.Resolver.HasReward(_stage.Provider.AllRewards[0].Id));
    }

    private List<Galvor.Scenarios.AdditionalScenarios.IAdditionalScenario> Steps(ScenarioRewardData reward) =>
        _stage.Factory.Create(new MainMenuArgs { ScenarioRewardData = reward });
}
