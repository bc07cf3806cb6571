using EduTumbli.MetaGame.Args;
using EduTumbli.PlayerData.RewardData;
using Galvor.Controls.Layout;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.Engine.Text;
using Tumbli.MetaGame.Configs.MiniGame;
using Tumbli.MetaGame.RewardsDebug;
using Tumbli.MetaGame.RewardsMenu;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.RewardsDebug;

/// <summary>
/// The reward debug scene in the running game, played with real taps: into each list, a tap on a
/// reward nobody has earned asking the runner for its scene (which is not built, so the runner
/// brings the developer to the reward menu's path), and back twice to the main menu.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class RewardsDebugPlayThroughTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_developer_opens_every_list_starts_a_reward_of_each_and_goes_back_twice_to_the_main_menu()
    {
        using var session = GameSession.Start(_folder.Path);
        session.WaitForScene("MainMenu");
        Assert.Equal(0, session.Resolve<IRewardResolver>().GetAllRewardsCount());

        Open<TheatreConfigData>(session, menu => menu.Theatre, "Театр", ["Весёлый концерт", "Лесной праздник"], expectedScene: "Theatre1", opens: true);
        Open<AudiobookConfigData>(session, menu => menu.Audiobooks, "Аудиокниги", ["Сказка о смелой букве", "Как буквы в гости ходили"], expectedScene: "Audiobook", opens: true);
        Open<StickerBooksConfigData>(session, menu => menu.Stickers, "Наклейки", ["Зоопарк", "Морское дно"], expectedScene: "Stickerbook", opens: true);

        var errorsBefore = Errors(session).Count;
        var main = Enter(session);
        session.Tap(main.Stickers!.SceneObject);
        session.WaitFor<StickersDebugMenu>();
        session.StepSeconds(1f);
        Back(session);
        session.StepUntil(() => session.FindAll<StickersDebugMenu>().Count == 0 && main.NavigationManager!.ScreenStack.Count == 1, "the list to close");
        session.StepSeconds(1f);
        Assert.Equal(RewardsDebugScene.Name, session.Scene.Name);
        Back(session);
        session.WaitForScene("MainMenu", frameLimit: 1200);
        Assert.Equal(errorsBefore, Errors(session).Count);
    }

    private static List<string> Errors(GameSession session) =>
        [.. session.Host.Log.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message)];

    private static RewardDebugMainMenu Enter(GameSession session)
    {
        session.RunScene<BaseScenarioResult, RewardMenuArgs>(RewardsDebugScene.Name, new RewardMenuArgs());
        session.WaitForScene(RewardsDebugScene.Name, frameLimit: 1200);
        var main = session.WaitFor<RewardDebugMainMenu>();
        session.StepSeconds(1f);
        return main;
    }

    private static void Back(GameSession session) => session.Tap(session.Find<RewardNavigationBar>().BackButton!.SceneObject);

    /// <summary>
    /// Into one list from the debug main menu, and the first of its rewards started: a scene that is
    /// built opens and is left by the back key, one that is not fails back at once; either way the
    /// child ends in the reward menu.
    /// </summary>
    private static void Open<TRow>(GameSession session, Func<RewardDebugMainMenu, LayoutRectPointerEvents?> button, string title, string[] names, string expectedScene, bool opens = false)
        where TRow : RewardConfigData
    {
        var main = Enter(session);
        var errorsBefore = Errors(session).Count;
        session.Tap(button(main)!.SceneObject);
        session.WaitFor<RewardDebugListItem<TRow>>();
        session.StepSeconds(1f);
        var items = session.FindAll<RewardDebugListItem<TRow>>();
        Assert.Equal(names, items.Select(i => i.Title!.Text));
        Assert.Contains(session.FindAll<TextRenderer>(), t => t.Text == title && t.SceneObject.ActiveInHierarchy);

        session.Tap(items[0].Button!.SceneObject);
        if (opens)
        {
            session.WaitForScene(expectedScene, frameLimit: 1200);
            session.StepSeconds(1f);
            session.PressBack();
        }

        session.WaitForScene("RewardMenu", frameLimit: 1200);
        session.WaitFor<RewardAllScreen>();
        var errors = Errors(session).Skip(errorsBefore).ToList();
        Assert.True(opens ? errors.Count == 0 : errors.Count == 1 && errors[0].Contains(expectedScene, StringComparison.Ordinal), string.Join("\n", errors));
        session.StepSeconds(1f);
    }
}
