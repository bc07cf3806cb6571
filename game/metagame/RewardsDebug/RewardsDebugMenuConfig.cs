using EduTumbli.MetaGame.Args;
using Galvor.Scenarios;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.MetaGame.RewardsDebug;

/// <summary>The developer's preset for starting the reward debug scene on its own: plain reward-menu arguments.</summary>
public sealed class RewardsDebugMenuConfig() : ScenarioArgsConfig<RewardMenuArgs>("RewardsDebugMenu", MetaGameNames.RewardsDebugMenu, new RewardMenuArgs());
