using EduTumbli.MetaGame.MainMenu.Tutorial;
using Galvor.Core.Asyncs;
using Galvor.Navigation;
using Galvor.Scenarios.AdditionalScenarios;
using Tumbli.Tutorials.Events;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// Scrolls the all-rewards page to the first reward, dims the screen around it and waits for the
/// child's tap, which acts as a normal tap on the entry. With no all-rewards page open, no place
/// or no view to point at, it steps aside without error.
/// </summary>
public sealed class RewardMenuFirstRewardScenario(RewardMenuFirstRewardScenarioArgs args, INavigationManager navigation, ClickButtonTutorial tutorial)
    : IAdditionalScenario, IAdditionalScenarioLoad
{
    private RewardPlace? _rewardPlace;

    public RewardPlace? RewardPlace => _rewardPlace;

    public Promise Load()
    {
        if (navigation is NavigationManager manager && manager.ScreenStack.OfType<RewardAllScreen>().FirstOrDefault() is { } page)
        {
            _rewardPlace = page.GetRewardPlace(args.RewardId);
            if (_rewardPlace is not null)
            {
                page.SetScrollTarget(_rewardPlace.Range.Lerp(0.5f));
                _rewardPlace.SortAsRoot();
            }
        }

        var done = new PromiseCompletionSource();
        done.SetResult();
        return done.promise;
    }

    public async Promise Run()
    {
        if (_rewardPlace?.TutorialButton is { } button)
        {
            await tutorial.PlayTutorial(button, TutorialHandMode.None);
        }
    }
}
