using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Letters;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using EduTumbli.MetaGame.States;
using EduTumbli.PlayerData;
using EduTumbli.PlayerData.RewardData;
using Galvor.Core.Asyncs;
using Galvor.Navigation;
using Galvor.Scenarios.AdditionalScenarios;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.MetaGame.RateUs;
using Tumbli.MetaGame.RewardsMenu;

namespace EduTumbli.MetaGame.Rewards;

/// <summary>
/// Every completed game earns the next reward of the order: it is granted and stored first, then
/// flown out of the game's tile in the box screen, and at a few reward counts the rating request
/// follows while the parent has not answered it and the build has a store to send the parent to.
/// A menu unloaded meanwhile (a game started past the open box) ends the step after the grant.
/// </summary>
/// <remarks>
/// The preview is loaded during the scene's loading, for the reward at the head of the order,
/// which is the one the grant takes; so the box screen opens with its picture ready.
/// </remarks>
public sealed class RewardScenario : IAdditionalScenario, IAdditionalScenarioLoad
{
    public const string AllRewardsTakenLine = "All rewards are taken";

    private readonly ScenarioRewardData _scenarioRewardData;
    private readonly INavigationManager _navigation;
    private readonly IRewardBox _rewardBox;
    private readonly IRewardResolver _rewardResolver;
    private readonly SettingsModel _settingsModel;
    private readonly IRewardProvider _rewardProvider;
    private readonly IRewardPreviewProvider _rewardPreviewProvider;
    private readonly MainMenuScenario _menu;
    private readonly IRateUsProcessor _rateUsProcessor;
    private readonly IBlockerCreator? _blockerCreator;
    private readonly int[] _rateUsRewardsPopupCount = [2, 5, 8, 11, 14];
    private Sprite? _rewardPreview;

    public RewardScenario(
        ScenarioRewardData scenarioRewardData,
        INavigationManager navigation,
        IRewardBox rewardBox,
        IRewardResolver rewardResolver,
        SettingsModel settingsModel,
        IRewardProvider rewardProvider,
        IRewardPreviewProvider rewardPreviewProvider,
        MainMenuScenario menu,
        IRateUsProcessor rateUsProcessor,
        IBlockerCreator? blockerCreator = null)
    {
        _scenarioRewardData = scenarioRewardData ?? throw new ArgumentNullException(nameof(scenarioRewardData));
        _navigation = navigation ?? throw new ArgumentNullException(nameof(navigation));
        _rewardBox = rewardBox ?? throw new ArgumentNullException(nameof(rewardBox));
        _rewardResolver = rewardResolver ?? throw new ArgumentNullException(nameof(rewardResolver));
        _settingsModel = settingsModel ?? throw new ArgumentNullException(nameof(settingsModel));
        _rewardProvider = rewardProvider ?? throw new ArgumentNullException(nameof(rewardProvider));
        _rewardPreviewProvider = rewardPreviewProvider ?? throw new ArgumentNullException(nameof(rewardPreviewProvider));
        _menu = menu ?? throw new ArgumentNullException(nameof(menu));
        _rateUsProcessor = rateUsProcessor ?? throw new ArgumentNullException(nameof(rateUsProcessor));
        _blockerCreator = blockerCreator;
    }

    /// <summary>The reward totals after which the rating request is offered.</summary>
    public IReadOnlyList<int> RateUsRewardsPopupCount => _rateUsRewardsPopupCount;

    private string Id => _scenarioRewardData.Id ?? string.Empty;

    public async Promise Load()
    {
        if (_rewardProvider.GetNextRewardPreviewId() is { } previewId)
        {
            _rewardPreview = await _rewardPreviewProvider.LoadPreview(previewId);
        }

        if (_scenarioRewardData.SingleGame)
        {
            var single = new SingleMiniGameNavigationProxy(_navigation);
            await RewardScreenReopen.Run(single.IsMiniGameScreenOpened(), single.LockAnimations, single.TryOpenMiniGameScreenAsync);
        }
        else
        {
            var letter = new MiniGameNavigationProxy(_navigation);
            await RewardScreenReopen.Run(
                letter.IsMiniGameScreenOpened(),
                letter.LockAnimations,
                async () => await letter.TryOpenMiniGameScreenAsync(_scenarioRewardData.Language ?? string.Empty, _scenarioRewardData.Letter ?? string.Empty));
        }
    }

    public async Promise Run()
    {
        // Until the box screen is up the menu takes no tap: a tile tapped meanwhile would start a game
        // over the reward the child has not seen yet. The box screen keeps the menu under it from then on.
        BoxRewardScreen screen;
        var blocker = _blockerCreator?.CreateBlocker();
        try
        {
            if (_rewardResolver.OwnReward() is not { } reward)
            {
                Log.Info(AllRewardsTakenLine);
                return;
            }

            // The reward is the child's whatever happens to the menu; only its showing needs the menu.
            if (_menu.IsGone || await FindTile() is not { } view)
            {
                return;
            }

            var payload = new BoxRewardScreenPayload
            {
                RewardId = reward.Id,
                RewardType = reward.RewardType,
                MiniGameTransform = view.BackgroundTransform,
                MiniGameSprite = view.BackgroundSprite?.Sprite,
                RewardBox = _rewardBox,
                Preview = _rewardPreview,
            };
            screen = await _navigation.PushScreenAsync<BoxRewardScreen, BoxRewardScreenPayload>(payload, true);
        }
        finally
        {
            blocker?.Dispose();
        }

        await screen.RewardAnimation;
        if (_menu.IsGone)
        {
            return;
        }

        if (!_settingsModel.IsRateUsProceed() && _rateUsProcessor.CanReview && _rateUsRewardsPopupCount.Contains(_rewardResolver.GetAllRewardsCount()))
        {
            var rateUs = await _navigation.PushScreenAsync<RateUsPopup>(true);
            await rateUs.WaitForClose();
        }
    }

    /// <summary>
    /// The completed game's tile; none when its screen is not on the stack. A single game without a
    /// tile is not a failure either: the reward is granted and stored, only the flight is left out.
    /// </summary>
    private async Promise<MiniGameView?> FindTile()
    {
        if (!_scenarioRewardData.SingleGame)
        {
            return _navigation.ScreenStack.OfType<MiniGameScreen>().FirstOrDefault()?.GetMiniGameView(Id);
        }

        if (_navigation.ScreenStack.OfType<SingleMiniGamesScreen>().FirstOrDefault() is not { } singles || singles.GetMiniGameView(Id) is not { } view)
        {
            return null;
        }

        await singles.ScrollToMiniGame(Id);
        return view;
    }
}
