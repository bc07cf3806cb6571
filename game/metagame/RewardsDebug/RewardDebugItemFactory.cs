using Galvor.ZCore.Patterns.Factory;

namespace Tumbli.MetaGame.RewardsDebug;

/// <summary>Makes <see cref="RewardDebugItem"/>s from a template; no scene uses it.</summary>
public sealed class RewardDebugItemFactory : PrefabFactoryBehaviour<RewardDebugItemArgs, RewardDebugItem>;
