using EduTumbli.MetaGame.Args;
using Galvor.Navigation;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.MetaGame.RewardsDebug;

/// <summary>
/// The debug scene's screen stack, driven by the bar's back button: a list above the debug main
/// menu closes, and on the debug main menu the scene leaves for "MainMenu", as a fresh visit of it.
/// </summary>
public sealed class RewardDebugNavigationManager : NavigationManager
{
    private readonly IScenesSwitcher _scenesSwitcher;

    public RewardDebugNavigationManager(
        SceneObject promiseInvoker,
        IScreenProvider screenProvider,
        IScreenCreator screenCreator,
        IBlockerCreator blockerCreator,
        bool canCloseLastScreen,
        IRewardNavigationBar navigationBar,
        IScenesSwitcher scenesSwitcher)
        : base(promiseInvoker, screenProvider, screenCreator, blockerCreator, canCloseLastScreen)
    {
        ArgumentNullException.ThrowIfNull(navigationBar);
        ArgumentNullException.ThrowIfNull(scenesSwitcher);
        _scenesSwitcher = scenesSwitcher;
        navigationBar.BackPressed += NavigationBarOnBackPressed;
    }

    private void NavigationBarOnBackPressed()
    {
        if (ScreenStack.Count > 1)
        {
            PopScreen(true);
            return;
        }

        _scenesSwitcher.RunScene(new RunSceneArgs<MainMenuArgs>(MetaGameNames.MainMenu, MetaGameNames.TransitionRR, string.Empty, null, new MainMenuArgs()));
    }
}
