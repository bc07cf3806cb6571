/*
 * Offers debug buttons that change the player's rewards and progress from the main menu.
 * CreateMenuElements ties each button to a private method, and the reward methods first change the
 * stored rewards and then refresh the reward box's counter, which would otherwise show the old
 * number.
 */
using EduTumbli.GameCore.DebugMenu;
using EduTumbli.MetaGame.Rewards;
using EduTumbli.PlayerData.RewardData;
using Galvor.Navigation;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>The main menu's debug entries: rewards given or cleared at once, and the progress cleared from the main page.</summary>
public sealed class MainMenuDebugMenu(
    IDebugRewardProvider debugRewardProvider,
    IDebugRewardResolver debugRewardResolver,
    IDebugProgressCleaner debugProgressCleaner,
    IRewardBox rewardBox,
    INavigationManager navigation) : IDebugMenuCreator
{
    private readonly IDebugRewardProvider _debugRewardProvider = debugRewardProvider;
    private readonly IDebugRewardResolver _debugRewardResolver = debugRewardResolver;
    private readonly IDebugProgressCleaner _debugProgressCleaner = debugProgressCleaner;
    private readonly IRewardBox _rewardBox = rewardBox;
    private readonly INavigationManager _navigation = navigation;

    public List<IDebugLayoutElementModel> CreateMenuElements() =>
    [
        Button("Give 1 reward", () => GiveRewards(1)),
        Button("Give 10 rewards", () => GiveRewards(10)),
        Button("Give all rewards", GiveAllRewards),
        Button("ClearAllRewards", ClearAllRewards),
        Button("ClearProgress", ClearProgress),
    ];

    /// <summary>
    /// Gives the buttons one shared behaviour: a press runs the action and closes the debug menu.
    /// </summary>
    private static ButtonDebugLayoutElementModel Button(string text, Action action) => new(text, action, InteractionActionType.CloseMenu);

    private void GiveRewards(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Takes one reward from the provider's queue per turn and marks it as owned, updating
            // the counter after each.
            _debugRewardResolver.DebugOwnReward(_debugRewardProvider.DequeueNextReward());
            _rewardBox.UpdateCounter();
        }
    }

    private void GiveAllRewards()
    {
        _debugRewardResolver.TakeAllRewards(_debugRewardProvider.GetAllRewards());
        _rewardBox.UpdateCounter();
    }

    private void ClearAllRewards()
    {
        _debugRewardResolver.ClearRewards();
        // Reloaded after the clearing, so that the provider's queue is set up again from the
        // emptied state.
        _debugRewardProvider.Reload();
        _rewardBox.UpdateCounter();
    }

    private void ClearProgress()
    {
        // Leaves the upper screens before the clearing, since they show progress that is about to
        // go.
        _navigation.PopToRootScreen();
        _debugProgressCleaner.ClearProgress();
    }
}
