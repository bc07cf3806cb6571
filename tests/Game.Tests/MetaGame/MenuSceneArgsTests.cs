/*
 * Pins down the defaults of the argument objects handed to the main menu and the reward menu, and
 * the rule by which popup data counts as empty. The objects are built directly, with no stage or
 * engine.
 */
using EduTumbli.MetaGame.Args;

namespace Tumbli.Game.Tests.MetaGame;

/// <summary>The records a switch to a menu scene carries, as they start.</summary>
public sealed class MenuSceneArgsTests
{
    [Fact]
    public void New_main_menu_arguments_ask_the_menu_for_nothing()
    {
        var args = new MainMenuArgs();

        Assert.True(args.ScenarioRewardData.IsEmpty);
        Assert.True(args.ShowInfoPopupData.IsEmpty);
        // Reading through Payload also shows that fresh popup data already has a payload object.
        Assert.Null(args.ShowInfoPopupData.Payload.OkText);
        Assert.False(args.RateUsPopupData);
        Assert.False(args.FirstLaunch);
        // Two argument objects must not share one reward record, or filling it for one return to
        // the menu would show up in another.
        Assert.NotSame(args.ScenarioRewardData, new MainMenuArgs().ScenarioRewardData);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData("Готово!", false)]
    public void An_information_popup_counts_as_empty_while_it_has_no_text(string? text, bool empty) =>
        Assert.Equal(empty, new ShowInfoPopupData { Payload = new InfoPayload { InfoText = text } }.IsEmpty);

    [Fact]
    public void Reward_menu_arguments_open_all_rewards_unscrolled_unless_given_a_page_and_a_place()
    {
        var plain = new RewardMenuArgs();
        var placed = new RewardMenuArgs(RewardPage.StickerBook, -3.5f);
        // A position of 0 is kept apart from no position at all, which stays null.
        var atStart = new RewardMenuArgs(RewardPage.Theatre, 0f);

        Assert.Equal(RewardPage.All, plain.Page);
        Assert.Null(plain.ScrollPosition);
        Assert.Equal(RewardPage.StickerBook, placed.Page);
        Assert.Equal(-3.5f, placed.ScrollPosition);
        Assert.Equal(0f, atStart.ScrollPosition);
    }
}
