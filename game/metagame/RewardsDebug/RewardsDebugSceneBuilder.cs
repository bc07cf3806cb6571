/*
 * Creates the objects of the debug scene and returns them together in a RewardsDebugView, leaving
 * the bindings to RewardsDebugScene. The menu root comes first because the bar is parented to it;
 * the scenario gets an object of its own, and the screens are made as templates for the navigation
 * to use.
 */
using System.Numerics;
using EduTumbli.GameCore.Shell;
using EduTumbli.MetaGame.MainMenu;
using Galvor.Navigation;
using Tumbli.Engine.Core;
using Tumbli.MetaGame.Configs.MiniGame;
using Tumbli.MetaGame.RewardsMenu;

namespace Tumbli.MetaGame.RewardsDebug;

/// <summary>
/// Builds the debug scene's look on the 1920 × 1080 reference screen: the reward menu's
/// background, the back button in the corner, the debug main menu and the three lists.
/// </summary>
public static class RewardsDebugSceneBuilder
{
    /// <summary>
    /// Three drawing bands: the background at the back, the screens from 100 to 102 with the
    /// offsets of RewardDebugTemplates, and the bar above them at 400.
    /// </summary>
    public const int BackgroundOrder = -30;
    public const int ScreenOrder = 100;
    public const int BarOrder = 400;
    private const float CornerButton = 150f;

    public static RewardsDebugView BuildView(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var (menu, _) = MenuSceneRoot.Build(host, MetaGameNames.RewardsDebugMenu, parent =>
        {
            var background = host.CreateObject("Background", parent);
            background.AddComponent<ScreenCover>();
            return ShellViews.Picture(host, "Picture", background.Transform, RewardMenuSceneBuilder.BackgroundPicture, 1920f, BackgroundOrder, 1920f);
        });
        var bar = NavigationBar(host, menu.Root.Transform);
        var scenario = host.CreateObject(nameof(RewardsDebugScenario)).AddComponent<RewardsDebugScenario>();
        // Holds the screen types that the scenario and the debug main menu push; a further screen
        // belongs here too, since this list is what the navigation is given.
        var templates = new List<ScreenWithoutPayload>
        {
            RewardDebugTemplates.MainMenu(host),
            RewardDebugTemplates.List<TheatreDebugMenu, TheatreConfigData, TheatreDebugItem, TheatreDebugItemFactory>(host, "Театр"),
            RewardDebugTemplates.List<AudiobooksDebugMenu, AudiobookConfigData, AudiobookDebugItem, AudiobookDebugItemFactory>(host, "Аудиокниги"),
            RewardDebugTemplates.List<StickersDebugMenu, StickerBooksConfigData, StickerDebugItem, StickerDebugItemFactory>(host, "Наклейки"),
        };
        return new RewardsDebugView(menu, bar, scenario, templates);
    }

    private static RewardNavigationBar NavigationBar(EngineHost host, Transform parent)
    {
        var rect = ShellViews.Stretch(host, "NavigationBar", parent);
        var bar = rect.SceneObject.AddComponent<RewardNavigationBar>();
        // Must be set before the bar's OnCreated runs, which attaches the click handler through
        // this property.
        bar.BackButton = ShellViews.Button(host, "Back", rect.Transform, CornerButton, new Vector2(0f, 1f), new Vector2(110f, -110f), MainMenuSceneBuilder.BackPicture, BarOrder);
        return bar;
    }
}
