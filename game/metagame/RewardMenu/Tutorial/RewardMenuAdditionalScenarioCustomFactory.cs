using EduTumbli.MetaGame.Args;
using EduTumbli.PlayerData;
using EduTumbli.PlayerData.RewardData;
using Galvor.Scenarios.AdditionalScenarios;
using Galvor.Scenarios.Installers;
using Tumbli.Engine.Injection;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>
/// The reward menu's entry steps: the first-reward tutorial, only while the very first reward of
/// the order is earned and not yet looked at (for a theatre piece that means its whole play), and
/// only until the child has done it once.
/// </summary>
public sealed class RewardMenuAdditionalScenarioCustomFactory(Container container, IRewardResolver rewardResolver, IRewardProvider rewardProvider, ITheatreResolver theatreResolver, ITutorialPassedResolver passed)
    : AdditionalScenarioCustomFactory<RewardMenuArgs>(container)
{
    /// <summary>The id the first-reward tutorial points at, or none when it is not due.</summary>
    public static string? FirstRewardId(IRewardResolver rewardResolver, IRewardProvider rewardProvider, ITheatreResolver theatreResolver)
    {
        ArgumentNullException.ThrowIfNull(rewardResolver);
        ArgumentNullException.ThrowIfNull(rewardProvider);
        ArgumentNullException.ThrowIfNull(theatreResolver);
        if (rewardProvider.AllRewards.Count == 0)
        {
            return null;
        }

        var first = rewardProvider.AllRewards[0];
        if (first.RewardType == RewardType.Theatre)
        {
            var play = rewardProvider.GetRewardProvider(RewardType.Theatre)?.GetGroupIdByRewardId(first.Id) ?? string.Empty;
            return theatreResolver.IsTheatreOwned(play) && !theatreResolver.IsTheatreViewed(play) ? play : null;
        }

        return rewardResolver.GetRewardStatus(first.Id) == RewardStatus.Owned ? first.Id : null;
    }

    protected override List<IAdditionalScenario> CreateImplementation(RewardMenuArgs args)
    {
        var list = new List<IAdditionalScenario>();
        if (passed.NeedTutorial(RewardMenuFirstRewardScenario.TutorialId) && FirstRewardId(rewardResolver, rewardProvider, theatreResolver) is { } id)
        {
            list.Add(Container.Instantiate<RewardMenuFirstRewardScenario>(new RewardMenuFirstRewardScenarioArgs(id)));
        }

        return list;
    }
}

/// <summary>The reward menu's entry-step runner over <see cref="RewardMenuAdditionalScenarioCustomFactory"/>.</summary>
public sealed class RewardMenuAdditionalScenarioInstaller : AdditionalScenarioInstaller<RewardMenuArgs, RewardMenuAdditionalScenarioCustomFactory>
{
}
