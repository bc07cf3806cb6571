using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Tutorial;
using EduTumbli.PlayerData.RewardData;
using Galvor.Core.Asyncs;
using Galvor.Scenarios.AdditionalScenarios;

namespace EduTumbli.MetaGame.Rewards;

/// <summary>
/// While the child holds fewer than two rewards, a hand shows where they went: the overlay points
/// at the reward box until the child taps it. The menu then skips its cross-promotion offer once,
/// so two prompts never follow each other.
/// </summary>
public sealed class FirstRewardScenario : IAdditionalScenario
{
    private readonly IRewardBox _rewardBox;
    private readonly ClickButtonTutorial _tutorial;
    private readonly IRewardResolver _rewardResolver;
    private readonly MainMenuScenario _mainScenario;

    public FirstRewardScenario(IRewardBox rewardBox, ClickButtonTutorial tutorial, IRewardResolver rewardResolver, MainMenuScenario mainScenario)
    {
        _rewardBox = rewardBox ?? throw new ArgumentNullException(nameof(rewardBox));
        _tutorial = tutorial ?? throw new ArgumentNullException(nameof(tutorial));
        _rewardResolver = rewardResolver ?? throw new ArgumentNullException(nameof(rewardResolver));
        _mainScenario = mainScenario ?? throw new ArgumentNullException(nameof(mainScenario));
    }

    public async Promise Run()
    {
        if (_rewardResolver.GetAllRewardsCount() >= 2 || _mainScenario.IsGone)
        {
            return;
        }

        await _tutorial.PlayTutorial(_rewardBox.TutorialButton, Tumbli.Tutorials.Events.TutorialHandMode.Right);
        _mainScenario.SkipCrossPromoOnce = true;
        await Promise.Yield();
    }
}
