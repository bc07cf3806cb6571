using Galvor.Navigation;
using Tumbli.Engine.Core;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>The reward menu's own navigation: the main screen at the bottom and at most one page above it.</summary>
public sealed class RewardMenuNavigationManager(SceneObject promiseInvoker, IScreenProvider screenProvider, IScreenCreator screenCreator, IBlockerCreator blockerCreator, bool canCloseLastScreen)
    : NavigationManager(promiseInvoker, screenProvider, screenCreator, blockerCreator, canCloseLastScreen)
{
}
