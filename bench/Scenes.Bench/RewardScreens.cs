/*
 * Adds the reward menu's pages and the reward debug lists to the scene benchmark's table, using
 * the program's shared clock and meters, which must exist before Measure is called. Each row
 * restarts the clock, opens its screen, steps until it has settled, then measures and prints, so
 * settling time counts towards the way in's worst frame. The menu stays open from tab to tab.
 */
using EduTumbli.MetaGame.Args;
using Galvor.Scenarios;
using Tumbli.MetaGame.RewardsDebug;
using Tumbli.MetaGame.RewardsMenu;
using Tumbli.TestKit;

namespace Tumbli.Scenes.Bench;

/// <summary>
/// The reward menu on each of its pages (the whole path and the three tabs) and the reward debug
/// scene on each of its lists, each opened as a tap opens it and measured once it has settled.
/// </summary>
internal static class RewardScreens
{
    /// <summary>
    /// Screen is compared with the opened page's exact runtime type, so a subclass would not end
    /// the wait.
    /// </summary>
    private static readonly (RewardPage Page, Type Screen, string Name)[] Tabs =
    [
        (RewardPage.Theatre, typeof(RewardTheatreScreen), "theatre"),
        (RewardPage.StickerBook, typeof(RewardStickerScreen), "stickers"),
        (RewardPage.AudioBook, typeof(RewardAudiobooksScreen), "audiobooks"),
    ];

    public static void Measure(GameSession session)
    {
        Program.Restart();
        session.RunScene<BaseScenarioResult, RewardMenuArgs>(RewardMenuScene.Name, new RewardMenuArgs());
        session.WaitForScene(RewardMenuScene.Name);
        session.WaitFor<RewardAllScreen>();
        session.StepSeconds(2f);
        Program.Print("RewardMenu: all rewards", Program.Measure(session, RewardMenuScene.Name));

        var main = session.Find<RewardMenuMainScreen>();
        foreach (var (page, screen, name) in Tabs)
        {
            Program.Restart();
            // The task is not awaited: the stepping below carries the opening on.
            _ = main.OpenTabAsync(page);
            session.StepUntil(() => main.OpenedPage?.GetType() == screen, $"the reward menu's {name} page");
            session.StepSeconds(2f);
            Program.Print($"RewardMenu: {name}", Program.Measure(session, RewardMenuScene.Name));
        }

        Program.Restart();
        session.RunScene<BaseScenarioResult, RewardMenuArgs>(RewardsDebugScene.Name, new RewardMenuArgs());
        session.WaitForScene(RewardsDebugScene.Name);
        var debug = session.WaitFor<RewardDebugMainMenu>();
        foreach (var (button, name) in new[] { (debug.Theatre!, "theatre"), (debug.Audiobooks!, "audiobooks"), (debug.Stickers!, "stickers") })
        {
            // Gives the previous list's back tap time to finish outside the next way in; a list
            // still stacked could satisfy the count of 2 too early.
            session.StepSeconds(1f);
            Program.Restart();
            session.Tap(button.SceneObject);
            // Two screens: the debug menu and the list over it.
            session.StepUntil(() => debug.NavigationManager!.ScreenStack.Count == 2, $"the debug {name} list");
            session.StepSeconds(1f);
            Program.Print($"RewardsDebug: {name}", Program.Measure(session, RewardsDebugScene.Name));
            session.Tap(session.Find<RewardNavigationBar>().BackButton!.SceneObject);
        }
    }
}
