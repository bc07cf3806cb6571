using EduTumbli.MetaGame.MainMenu.Tutorial;
using EduTumbli.MetaGame.Settings;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Galvor.Core;
using Galvor.Navigation;
using Tumbli.Engine.Core;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>What the main menu's scene builder made: the screen root and the objects its installers bind.</summary>
public sealed record MainMenuView(
    SceneObject Root,
    LayoutSystem Layout,
    ControlsSystem Controls,
    BoolAnimator Curtains,
    Control Background,
    MainMenuNavigationBar NavigationBar,
    MainMenuHintSpeaker HintSpeaker,
    InjectingScreenCreator ScreenCreator,
    SingleRaycasterBlockerCreator BlockerCreator,
    MainMenuScreen MainScreenTemplate,
    SettingsScreen SettingsTemplate,
    ClickButtonTutorial Tutorial);
