/*
 * Checks the main menu's debug entries by the calls they cause. The menu is built over five
 * recording proxies, each with its own list of called method names. Press finds an entry by its
 * text and runs its click action, and the tests then compare whole lists. xUnit makes a new
 * instance of the class for each test case, so the lists start empty.
 */
using EduTumbli.GameCore.DebugMenu;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.Rewards;
using EduTumbli.PlayerData.RewardData;
using Galvor.Navigation;
using Tumbli.Game.Tests.Support;

namespace Tumbli.Game.Tests.MetaGame.MainMenu;

public sealed class MainMenuDebugMenuTests
{
    private readonly (IDebugRewardProvider Proxy, List<string> Calls) _provider = CallRecorder.Create<IDebugRewardProvider>();
    private readonly (IDebugRewardResolver Proxy, List<string> Calls) _resolver = CallRecorder.Create<IDebugRewardResolver>();
    private readonly (IDebugProgressCleaner Proxy, List<string> Calls) _cleaner = CallRecorder.Create<IDebugProgressCleaner>();
    private readonly (IRewardBox Proxy, List<string> Calls) _box = CallRecorder.Create<IRewardBox>();
    private readonly (INavigationManager Proxy, List<string> Calls) _navigation = CallRecorder.Create<INavigationManager>();

    /// <summary>
    /// Each call builds a new menu over the same proxies, so recorded calls add up across presses.
    /// The cast throws if an element is not a button model.
    /// </summary>
    private List<ButtonDebugLayoutElementModel> Entries() =>
        [.. new MainMenuDebugMenu(_provider.Proxy, _resolver.Proxy, _cleaner.Proxy, _box.Proxy, _navigation.Proxy).CreateMenuElements().Cast<ButtonDebugLayoutElementModel>()];

    /// <summary>
    /// Single throws on a missing or repeated text, so a renamed entry fails the test here.
    /// </summary>
    private void Press(string text) => Entries().Single(e => e.Text == text).ClickAction!();

    [Fact]
    public void The_entries_are_buttons_that_close_the_menu_in_their_order()
    {
        var entries = Entries();

        Assert.Equal(["Give 1 reward", "Give 10 rewards", "Give all rewards", "ClearAllRewards", "ClearProgress"], entries.Select(e => e.Text));
        Assert.All(entries, e => Assert.Equal(InteractionActionType.CloseMenu, e.InteractionActionType));
    }

    [Theory]
    [InlineData("Give 1 reward", 1)]
    [InlineData("Give 10 rewards", 10)]
    public void Giving_rewards_owns_the_next_ones_of_the_order_and_updates_the_box_each_time(string entry, int count)
    {
        Press(entry);

        Assert.Equal(Enumerable.Repeat("DequeueNextReward", count), _provider.Calls);
        Assert.Equal(Enumerable.Repeat("DebugOwnReward", count), _resolver.Calls);
        // The box is updated once per reward: "Give 10 rewards" must leave ten names in each list,
        // and one update at the end would fail.
        Assert.Equal(Enumerable.Repeat("UpdateCounter", count), _box.Calls);
    }

    [Fact]
    public void Clearing_the_rewards_reloads_the_order_and_clearing_the_progress_returns_to_the_main_page()
    {
        Press("ClearAllRewards");
        Press("ClearProgress");

        // The lists are read after both presses and hold their sum, so one extra Reload or
        // UpdateCounter from either press would fail.
        Assert.Equal(["ClearRewards"], _resolver.Calls);
        Assert.Equal(["Reload"], _provider.Calls);
        Assert.Equal(["UpdateCounter"], _box.Calls);
        Assert.Equal(["PopToRootScreen"], _navigation.Calls);
        Assert.Equal(["ClearProgress"], _cleaner.Calls);
    }
}
