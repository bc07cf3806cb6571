using EduTumbli.MetaGame.Args;
using EduTumbli.MetaGame.Rewards;
using EduTumbli.MetaGame.Settings;
using Galvor.Scenarios.AdditionalScenarios;
using Galvor.Scenarios.Installers;
using Tumbli.Engine.Injection;
using Tumbli.MetaGame.RateUs;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>
/// The steps the main menu plays on entry, in the order a child meets them, for what the switch
/// brought: after a completed game the letter's puzzle pieces (only the first completed pass of a
/// letter game earns them), then the reward and the hint at the reward box; then a message to
/// show, the rating request and, on the very first launch, the tutorial last.
/// </summary>
public sealed class MainMenuAdditionalScenarioFactory(Container container) : AdditionalScenarioCustomFactory<MainMenuArgs>(container)
{
    protected override List<IAdditionalScenario> CreateImplementation(MainMenuArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var list = new List<IAdditionalScenario>();
        var reward = args.ScenarioRewardData;
        if (reward is { IsEmpty: false })
        {
            if (reward.GameIndex == 1 && !reward.SingleGame)
            {
                list.Add(Container.Instantiate<PuzzleRewardScenario>(reward));
            }

            list.Add(Container.Instantiate<RewardScenario>(reward));
            list.Add(Container.Instantiate<FirstRewardScenario>());
        }

        if (args.ShowInfoPopupData is { IsEmpty: false })
        {
            list.Add(Container.Instantiate<ShowInfoPopupScenario>(args.ShowInfoPopupData));
        }

        if (args.RateUsPopupData)
        {
            list.Add(Container.Instantiate<RateUsPopupScenario>());
        }

        if (args.FirstLaunch)
        {
            list.Add(Container.Instantiate<Tutorial.FirstLaunchScenario>());
        }

        return list;
    }
}

/// <summary>The main menu's entry-step runner over <see cref="MainMenuAdditionalScenarioFactory"/>.</summary>
public sealed class MainMenuAdditionalScenarioInstaller : AdditionalScenarioInstaller<MainMenuArgs, MainMenuAdditionalScenarioFactory>
{
}
