using EduTumbli.MetaGame.MainMenu.Templates;
using EduTumbli.MetaGame.Rewards;
using EduTumbli.MetaGame.Settings;
using EduTumbli.Shared;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.MetaGame.Configs.MiniGame;
using Tumbli.MetaGame.RateUs;
using Tumbli.Tutorials;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>
/// The main menu scene: its camera, the menu's look, the scenario, and the scene context with the
/// navigation over every menu screen and the menu's own installer.
/// </summary>
public static class MainMenuScene
{
    public const string Name = MetaGameNames.MainMenu;

    /// <summary>The sky behind the meadow, seen only where a very wide screen passes its edge.</summary>
    public static readonly Color Sky = GamePalette.Sky;

    public static void Build(Scene scene, MainMenuContent content)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        var host = scene.Host;
        var setUp = MenuSceneSetUp.Begin(scene, Sky);
        var view = MainMenuSceneBuilder.BuildView(host);
        var navigation = setUp.AddNavigation<MainMenuNavigationInstaller>(view.ScreenCreator, view.BlockerCreator, [
            view.MainScreenTemplate,
            view.SettingsTemplate,
            AlphabetScreenTemplate.Build(host),
            MiniGameScreenTemplate.BuildLetterScreen(host),
            MiniGameScreenTemplate.BuildSingleGamesScreen(host),
            PuzzleRewardScreenTemplate.Build(host),
            BoxRewardScreenTemplate.Build(host),
            .. ParentsPopupTemplates.Build(host),
        ]);
        var installer = setUp.ContextObject.AddComponent<MainMenuInstaller>();
        installer.View = view;
        installer.Content = content;
        installer.RewardBox = RewardBoxBuilder.Attach(host, view.NavigationBar.Rewards ?? throw new InvalidOperationException("The main menu's bar has no rewards button."));
        installer.Tutorial = view.Tutorial;
        installer.MainMenuScenario = host.CreateObject("MainMenuScenario").AddComponent<MainMenuScenario>();
        var context = setUp.AddContext(navigation, installer);
        TutorialRig.Add(context);
        context.AddInstaller(setUp.ContextObject.AddComponent<RateUsInstaller>());
        view.Root.SetActive(true);
    }
}
