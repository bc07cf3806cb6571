using EduTumbli.MetaGame.MainMenu.Tutorial;
using EduTumbli.PlayerData;
using Galvor.Core.Asyncs;
using Galvor.Navigation;
using Galvor.Scenarios.AdditionalScenarios;
using Tumbli.Tutorials.Events;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// Scrolls the all-rewards page to the first reward, dims the screen around it and waits for the
/// child's tap, which acts as a normal tap on the entry. With no all-rewards page open, no place
/// or no view to point at, it steps aside without error. The back button stays the way out: a tap
/// on it ends the tutorial, which is then offered again on the next visit; once the child has
/// tapped the entry it is done (<see cref="TutorialId"/>) and does not come back.
/// </summary>
public sealed class RewardMenuFirstRewardScenario(RewardMenuFirstRewardScenarioArgs args, INavigationManager navigation, ClickButtonTutorial tutorial, ITutorialPassedResolver passed)
    : IAdditionalScenario, IAdditionalScenarioLoad
{
    /// <summary>The id the done tutorial is stored under among the player's passed tutorials.</summary>
    public const string TutorialId = "RewardMenuFirstReward";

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
        if (_rewardPlace?.TutorialButton is not { } button)
        {
            return;
        }

        var main = navigation is NavigationManager manager ? manager.ScreenStack.OfType<RewardMenuMainScreen>().FirstOrDefault() : null;
        if (main?.BackButtonRect is { } back)
        {
            tutorial.LetThrough(back);
            main.BackButtonClick += tutorial.Cancel;
        }

        tutorial.BeforeClick += Done;
        try
        {
            await tutorial.PlayTutorial(button, TutorialHandMode.None);
        }
        finally
        {
            tutorial.BeforeClick -= Done;
            if (main is not null)
            {
                main.BackButtonClick -= tutorial.Cancel;
            }
        }
    }

    private void Done() => passed.SavePassedTutorial(TutorialId);
}
