using Galvor.ZCore.Patterns.Factory;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.MetaGame.RewardsDebug;

/// <summary>Makes the debug list's items from the item template, one for each row.</summary>
public sealed class TheatreDebugItemFactory : PrefabFactoryBehaviour<TheatreConfigData, TheatreDebugItem>;
