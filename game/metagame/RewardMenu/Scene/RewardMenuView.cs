using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Tutorial;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Galvor.Navigation;
using Tumbli.Engine.Core;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>What the reward menu's scene builder made: the screen root and the objects its installers bind.</summary>
public sealed record RewardMenuView(
    SceneObject Root,
    LayoutSystem Layout,
    ControlsSystem Controls,
    InjectingScreenCreator ScreenCreator,
    SingleRaycasterBlockerCreator BlockerCreator,
    RewardMenuScenario Scenario,
    RewardBackgroundAnimator BackgroundAnimator,
    LockedRewardNotification LockedRewardNotification,
    ClickButtonTutorial ButtonTutorial,
    MainMenuHintSpeaker HintSpeaker,
    RewardScreenAdditionalTutorial Tutorial,
    IReadOnlyList<ScreenWithoutPayload> Templates);
