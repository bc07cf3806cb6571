using EduTumbli.MetaGame.MainMenu;
using Galvor.Navigation;

namespace Tumbli.MetaGame.RewardsDebug;

/// <summary>What the debug scene's builder made: the menu root, the bar, the scenario and the screens' templates.</summary>
public sealed record RewardsDebugView(
    MenuSceneRoot Menu,
    RewardNavigationBar NavigationBar,
    RewardsDebugScenario Scenario,
    IReadOnlyList<ScreenWithoutPayload> Templates);
