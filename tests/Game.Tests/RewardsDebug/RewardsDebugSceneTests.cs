/*
 * Drives the reward debug scene through RewardsDebugStage, which taps through the event system and
 * records what the runners and the scene switcher were asked to do. One test opens each list and
 * starts its second reward; the other walks back from a list to the debug menu and then out to the
 * main menu. Every tap on the stage also plays a second of frames, so the results can be read
 * straight after it.
 */
using EduTumbli.MetaGame.Args;
using Galvor.Controls.Layout;
using Galvor.Core;
using Tumbli.MetaGame.Configs.MiniGame;
using Tumbli.MetaGame.RewardsDebug;

namespace Tumbli.Game.Tests.RewardsDebug;

/// <summary>The reward debug scene's screens and what their taps ask of the runners and of the switcher.</summary>
public sealed class RewardsDebugSceneTests : IDisposable
{
    private readonly RewardsDebugStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Pairs a menu button with the exact text the stage records for the run. The page and scroll
    /// parts come from the return arguments, which shows where the reward will lead back to.
    /// </summary>
    public static TheoryData<string, string> Lists => new()
    {
        { nameof(RewardDebugMainMenu.Theatre), "theatre reward_a page All scroll none" },
        { nameof(RewardDebugMainMenu.Audiobooks), "audiobook reward_a page All scroll none tutorial False" },
        { nameof(RewardDebugMainMenu.Stickers), "stickerbook reward_a sticker '' page All scroll none tutorial False" },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_list_shows_every_row_of_its_sheet_in_order_and_a_tap_starts_that_reward_back_to_the_whole_path(string list, string asked)
    {
        _stage.Tap(Button(list));

        var items = Items();
        Assert.Equal(RewardsDebugStage.Rows.Select(r => r.Name), items.Select(i => i.Title));
        // The debug main menu stays on the stack beneath the open list.
        Assert.Equal(2, _stage.Stack.Count);
        // Index 1 is reward_a because the rows are declared as c, a, b; a list sorted by id would
        // start reward_b here and fail.
        _stage.Tap(items[1].Button);
        Assert.Equal([asked], _stage.Runs);
        Assert.Empty(_stage.Switcher.Switches);
    }

    [Fact]
    public void Back_on_a_list_shows_the_debug_main_menu_again_and_back_there_leaves_for_a_fresh_main_menu()
    {
        _stage.Tap(_stage.MainMenu.Audiobooks!);
        // The menu is hidden, not closed, while a list is open, so this flag is read again after
        // going back.
        var menuShown = _stage.MainMenu.GetComponent<BoolAnimator>()!;
        Assert.False(menuShown.boolValue);

        _stage.Back();
        Assert.Empty(Items());
        Assert.Same(_stage.MainMenu, Assert.Single(_stage.Stack));
        Assert.True(menuShown.boolValue);
        Assert.Empty(_stage.Switcher.Switches);

        _stage.Back();
        var leave = Assert.Single(_stage.Switcher.Switches);
        Assert.Equal((MetaGameNames.MainMenu, MetaGameNames.TransitionRR, string.Empty, false), (leave.Scene, leave.Transition, leave.Music, leave.Awaited));
        Assert.Null(leave.ExitMenu);
        var args = leave.ArgsAs<MainMenuArgs>();
        Assert.Equal((false, false, true, true), (args.FirstLaunch, args.RateUsPopupData, args.ScenarioRewardData.IsEmpty, args.ShowInfoPopupData.IsEmpty));
        // Leaving only asks the switcher, which records the request, so the menu remains on the
        // stack.
        Assert.Same(_stage.MainMenu, Assert.Single(_stage.Stack));
        Assert.False(_stage.Scenario.RunAsync(new RewardMenuArgs()).GetAwaiter().IsCompleted);
    }

    /// <summary>
    /// The last arm takes any other name as Stickers, so a list added to the data needs its own arm
    /// here.
    /// </summary>
    private LayoutRectPointerEvents Button(string list) => list switch
    {
        nameof(RewardDebugMainMenu.Theatre) => _stage.MainMenu.Theatre!,
        nameof(RewardDebugMainMenu.Audiobooks) => _stage.MainMenu.Audiobooks!,
        _ => _stage.MainMenu.Stickers!,
    };

    /// <summary>The items of the open list, whichever kind it is: each row's name and its tap area.</summary>
    private List<(string Title, LayoutRectPointerEvents Button)> Items() =>
    [
        .. _stage.FindAll<RewardDebugListItem<TheatreConfigData>>().Select(i => (i.Title!.Text, i.Button!)),
        .. _stage.FindAll<RewardDebugListItem<AudiobookConfigData>>().Select(i => (i.Title!.Text, i.Button!)),
        .. _stage.FindAll<RewardDebugListItem<StickerBooksConfigData>>().Select(i => (i.Title!.Text, i.Button!)),
    ];
}
